using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using static VideoPoker.Art.TableKit;
using Color = VideoPoker.Platform.Color;

namespace VideoPoker.Desktop.Checks;

/// <summary>
/// The demonstration table: felt, a gold title, five cards with hold buttons, a deal button that
/// flips the cards, a disabled button and a scrolling strip of every card picture. The window
/// smoke test draws it to check images, texts, buttons and clipping on the real renderer.
/// </summary>
/// <remarks>Object names the screenshot script presses: "DealButton" ("deal"), "HoldButton0".."HoldButton4" ("hold 0").</remarks>
public static class DemoScene
{
    public static readonly Color Felt = Color.FromBytes(11, 92, 52);
    public static readonly Color Gold = Color.FromBytes(255, 204, 0);

    public const float CardY = 290f;
    public const float CardSpacing = 160f;

    public static void Build(Scene scene)
    {
        var felt = scene.CreateObject("Felt");
        felt.Transform.Stretch();
        felt.AddComponent<Image>().Color = Felt;

        Centred(Label("Title", felt, "Video Poker ♠ ♥ ♦ ♣", 0, 0, 1000, 100, 72, Gold, bold: true), 640, 70);

        var table = felt.AddComponent<DemoTable>();
        var start = new[] { ArtPaths.Card(0, 3), ArtPaths.Card(12, 2), ArtPaths.Card(11, 1), ArtPaths.Card(10, 0), ArtPaths.Joker };
        for (var i = 0; i < DemoTable.HandSize; i++)
        {
            var x = 640 + (i - 2) * CardSpacing;
            table.Cards[i] = Centred(Picture($"Card{i}", felt, Pic(start[i]), 0, 0, ArtPaths.CardWidth, ArtPaths.CardHeight, raycast: true), x, CardY);
            var held = Centred(Picture($"Held{i}", felt, Pic(ArtPaths.Held), 0, 0, 124, 40, raycast: true), x, CardY - 122).ScreenObject;
            held.SetActive(false);
            table.HeldMarkers[i] = held;
            var hold = Centred(Button($"HoldButton{i}", felt, ButtonColor.Blue, "HOLD", 0, 0, 130, 50, 24), x, 430);
            var index = i;
            hold.OnClick.AddListener(() => table.Hold(index));
        }

        table.Status = Centred(Label("Status", felt, "Press DEAL ♦ hold any card", 0, 0, 560, 60, 30, Color.White), 640, 530);

        var deal = Centred(Button("DealButton", felt, ButtonColor.Gold, "DEAL", 0, 0, 200, 72, 32), 1100, 530);
        deal.OnClick.AddListener(table.Deal);
        var maxBet = Centred(Button("MaxBetButton", felt, ButtonColor.Red, "MAX BET", 0, 0, 200, 72, 28), 180, 530);
        maxBet.Interactable = false;

        BuildStrip(felt);
    }

    /// <summary>Places <paramref name="component"/>'s object centred on (x, y) at its size, so a card turns about its middle.</summary>
    internal static T Centred<T>(T component, float x, float y)
        where T : Component
    {
        Centre(component.ScreenObject, new Vector2(x, y), component.Transform.SizeDelta);
        return component;
    }

    // Every card picture in a strip that scrolls with the wheel or by dragging.
    private static void BuildStrip(ScreenObject felt)
    {
        var viewport = Centred(Fill("CardStrip", felt, new Color(0f, 0f, 0f, 0.3f), 0, 0, 1200, 110, raycast: true), 640, 650).ScreenObject;
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new ScreenObject("Content", viewport);
        var cards = ArtPaths.AllCards().ToList();
        const float Step = 78f;
        content.Transform.AnchorMin = new Vector2(0f, 0.5f);
        content.Transform.AnchorMax = new Vector2(0f, 0.5f);
        content.Transform.Pivot = new Vector2(0f, 0.5f);
        content.Transform.SizeDelta = new Vector2(cards.Count * Step + 8f, 100f);
        for (var i = 0; i < cards.Count; i++)
        {
            Centred(Picture($"Item{i}", content, Pic(cards[i]), 0, 0, 70f, 98f, raycast: true), 8f + i * Step + 35f, 50f);
        }
        scroll.Content = content.Transform;
    }
}
