/*
 * Builds the demonstration table in one pass: the objects go under a single felt, and the
 * DemoTable component on it is handed the card images, held markers and status text. The hold and
 * deal buttons call that component, so its slots are filled here before a press can arrive.
 * CardWallScene borrows the two colours.
 */
using System.Numerics;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using Color = VideoPoker.Platform.Color;

namespace VideoPoker.Scenes;

/// <summary>
/// The demonstration table: felt, a gold title, five cards with hold buttons, a deal button that
/// flips the cards, a disabled button and a scrolling strip of every card picture.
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
        DemoKit.Image(felt, null, Felt);

        var title = DemoKit.Object("Title", felt, 640, 70, 1000, 100);
        DemoKit.Label(title, "Video Poker ♠ ♥ ♦ ♣", 72, Gold, bold: true);

        var table = felt.AddComponent<DemoTable>();
        // Picture of each starting card; the loop below indexes it by hand slot, so it needs at
        // least DemoTable.HandSize entries.
        var start = new[] { ArtPaths.Card(0, 3), ArtPaths.Card(12, 2), ArtPaths.Card(11, 1), ArtPaths.Card(10, 0), ArtPaths.Joker };
        for (var i = 0; i < DemoTable.HandSize; i++)
        {
            // Slot 2 sits at the centre, 640; slot 0 is at 320 and slot 4 at 960.
            var x = 640 + (i - 2) * CardSpacing;
            var card = DemoKit.Object($"Card{i}", felt, x, CardY, ArtPaths.CardWidth, ArtPaths.CardHeight);
            table.Cards[i] = DemoKit.Image(card, start[i]);
            var held = DemoKit.Object($"Held{i}", felt, x, CardY - 122, 124, 40);
            DemoKit.Image(held, ArtPaths.Held);
            held.SetActive(false);
            table.HeldMarkers[i] = held;
            var hold = DemoKit.Button($"HoldButton{i}", felt, x, 430, 130, 50, ArtPaths.Button(ButtonColor.Blue), "HOLD", 24);
            // The listener needs its own copy: the loop variable is shared, and by the time of a
            // press it would hold DemoTable.HandSize for every button.
            var index = i;
            hold.OnClick.AddListener(() => table.Hold(index));
        }

        var status = DemoKit.Object("Status", felt, 640, 530, 560, 60);
        table.Status = DemoKit.Label(status, "Press DEAL ♦ hold any card", 30, Color.White);

        var deal = DemoKit.Button("DealButton", felt, 1100, 530, 200, 72, ArtPaths.Button(ButtonColor.Gold), "DEAL", 32);
        deal.OnClick.AddListener(table.Deal);
        var maxBet = DemoKit.Button("MaxBetButton", felt, 180, 530, 200, 72, ArtPaths.Button(ButtonColor.Red), "MAX BET", 28);
        maxBet.Interactable = false;

        BuildStrip(felt);
    }

    // Every card picture in a strip that scrolls with the wheel or by dragging.
    private static void BuildStrip(ScreenObject felt)
    {
        var viewport = DemoKit.Object("CardStrip", felt, 640, 650, 1200, 110);
        DemoKit.Image(viewport, null, new Color(0f, 0f, 0f, 0.3f));
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new ScreenObject("Content", viewport);
        var cards = ArtPaths.AllCards().ToList();
        const float step = 78f;
        // Anchored and pivoted at the middle of the left edge, so the strip starts at its first
        // card and extends right.
        content.Transform.AnchorMin = new Vector2(0f, 0.5f);
        content.Transform.AnchorMax = new Vector2(0f, 0.5f);
        content.Transform.Pivot = new Vector2(0f, 0.5f);
        // Each item takes 78 units, 70 of card and 8 of gap: item 0 is centred at 43 and spans 8
        // to 78, item 1 starts at 86. The extra 8 leaves the same gap after the last card.
        content.Transform.SizeDelta = new Vector2(cards.Count * step + 8f, 100f);
        for (var i = 0; i < cards.Count; i++)
        {
            var item = DemoKit.Object($"Item{i}", content, 8f + i * step + 35f, 50f, 70f, 98f);
            DemoKit.Image(item, cards[i]);
        }
        scroll.Content = content.Transform;
    }
}
