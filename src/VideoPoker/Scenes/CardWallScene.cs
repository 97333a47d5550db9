using VideoPoker.Art;
using VideoPoker.Platform;
using Color = VideoPoker.Platform.Color;

namespace VideoPoker.Scenes;

/// <summary>
/// Five hundred cards dealt over the felt in overlapping rows (as a hundred-hand table shows
/// them), optionally with small labels between them, to measure what a crowded screen costs.
/// The cards sway, so every frame is drawn anew rather than kept.
/// </summary>
public static class CardWallScene
{
    public const int Columns = 25;
    public const int Rows = 20;

    public static void Build(Scene scene, int labelsPerCard)
    {
        var felt = scene.CreateObject("Felt");
        felt.Transform.Stretch();
        DemoKit.Image(felt, null, DemoScene.Felt);
        var wall = new ScreenObject("Wall", felt);
        wall.Transform.Stretch();
        wall.AddComponent<Sway>();
        var cards = ArtPaths.AllCards().ToList();
        const float cellX = 1280f / Columns;
        const float cellY = 720f / Rows;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var n = row * Columns + column;
                var x = cellX * (column + 0.5f);
                var y = cellY * (row + 0.5f) + 14f;
                var card = DemoKit.Object($"Card{n}", wall, x, y, 46f, 64f);
                DemoKit.Image(card, cards[n % cards.Count]);
                for (var l = 0; l < labelsPerCard; l++)
                {
                    var label = DemoKit.Object($"Label{n}_{l}", card, 23f, 6f + l * 13f, 46f, 13f);
                    DemoKit.Label(label, l == 0 ? $"#{n}" : "♠♥♦♣", 11f, l == 0 ? Color.White : DemoScene.Gold, bold: l == 0);
                }
            }
        }
    }
}
