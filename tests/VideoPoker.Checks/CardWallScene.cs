using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;
using static VideoPoker.Desktop.Checks.DemoScene;
using Color = VideoPoker.Platform.Color;

namespace VideoPoker.Desktop.Checks;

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
        felt.AddComponent<Image>().Color = Felt;
        var wall = new ScreenObject("Wall", felt);
        wall.Transform.Stretch();
        wall.AddComponent<Sway>();
        var cards = ArtPaths.AllCards().ToList();
        const float CellX = 1280f / Columns;
        const float CellY = 720f / Rows;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var n = row * Columns + column;
                var x = CellX * (column + 0.5f);
                var y = CellY * (row + 0.5f) + 14f;
                var card = Centred(Picture($"Card{n}", wall, Pic(cards[n % cards.Count]), 0, 0, 46f, 64f, raycast: true), x, y).ScreenObject;
                for (var l = 0; l < labelsPerCard; l++)
                {
                    Centred(Label($"Label{n}_{l}", card, l == 0 ? $"#{n}" : "♠♥♦♣", 0, 0, 46f, 13f, 11f, l == 0 ? Color.White : Gold, bold: l == 0),
                        23f, 6f + l * 13f);
                }
            }
        }
    }
}
