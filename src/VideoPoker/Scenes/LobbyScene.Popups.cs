/*
 * Builds the lobby's pop-ups and hands each one's component or object to the LobbyManager. Dialog
 * makes the common shell, a dimmed screen with a titled panel, for the chooser and the two alerts;
 * the offer builds its own because its picture is the panel, and the store and settings come from
 * their own builders. The builders here return their pop-ups hidden, with contents placed relative
 * to the panel.
 */
using VideoPoker.Art;
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;
using VideoPoker.Sandbox;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

// What lies on top of the lobby, hidden: the denomination chooser, the coin store, the message,
// the purchase in progress and the daily offer.
public static partial class LobbyScene
{
    private static void BuildPopups(ScreenObject root, LobbyManager lobby, LobbyParts parts)
    {
        lobby.CoinsSelection = BuildChooser(root, parts);
        lobby.Store = StorePanel.Build(root);
        lobby.OfferItem = BuildOffer(root, lobby);
        lobby.SettingsScreen = SettingsPanel.Build(root);
        // The two alerts are added last and so lie over the chooser, the store, the offer and the
        // settings.
        lobby.AlertInstance = BuildAlert(root, "Alert", "MESSAGE", withButton: true);
        // With neither a button nor a PopupEscape, this pop-up gives the player no way to close
        // it; the code that shows it must also take it away.
        lobby.ProcessingScreen = BuildAlert(root, "Processing", "PLEASE WAIT", withButton: false);
        lobby.ProcessingScreen.Updatetext("Your purchase is being processed...");
    }

    /// <summary>A hidden full-screen pop-up: a dimming backdrop that blocks the lobby and a centred panel with a title.</summary>
    private static ScreenObject Dialog(ScreenObject root, string name, string title, out ScreenObject panel, float width = 600, float height = 260)
    {
        // Contents go on the panel, in its own coordinates, while components and SetActive belong
        // on this outer object, so that the backdrop comes and goes with the panel.
        var o = Node(name, root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", o, new Color(0f, 0f, 0f, 0.62f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        panel = Node("Panel", o, (CanvasSize.Width - width) / 2f, (CanvasSize.Height - height) / 2f, width, height);
        Fill("Frame", panel, Gold, 0, 0, width, height, raycast: true);
        // The inset of 4 lets the frame beneath show as a border. The title ends at y 54, so
        // contents start below that.
        Fill("Body", panel, Rgb(14, 28, 80), 4, 4, width - 8, height - 8);
        Label("Title", panel, title, 20, 14, width - 40, 40, 30, Gold, bold: true);
        o.SetActive(false);
        return o;
    }

    private static ScreenObject BuildChooser(ScreenObject root, LobbyParts parts)
    {
        var o = Dialog(root, "CoinsSelection", "SELECT DENOMINATION", out var panel, 720, 470);
        var chooser = o.AddComponent<CoinsDenominations>();
        // Escape gets the same method as the CLOSE button, so both ways out behave alike.
        o.AddComponent<PopupEscape>().Close = chooser.Dismiss;
        for (var i = 0; i < Denominations.Count; i++)
        {
            var index = i;
            // Four to a row: button 5 goes to column 1 of row 1, at x 40 + 164 = 204 and y 70 + 70
            // = 140. The note at y 350 leaves room for four rows, or 16 denominations.
            var x = 40 + ((i % 4) * 164);
            var y = 70 + ((i / 4) * 70);
            // The current value wears a gold frame.
            var mark = Fill($"Current{i}", panel, Gold, x - 5, y - 5, 160, 68).ScreenObject;
            mark.SetActive(false);
            // Marks, buttons and texts are added in step, so one index means the same denomination
            // in all three lists. The mark is made before its button and lies under it, showing 5
            // on each side.
            chooser.SelectedMarks.Add(mark);
            var b = Button($"Coin{i}", panel, ButtonColor.Blue, "$" + DenominationLabel(i), x, y, 150, 58, 24);
            b.OnClick.AddListener(() => chooser.SetSelectedDenomination(index));
            chooser.AllButtons.Add(b);
            chooser.AllTexts.Add(LabelOf(b));
        }
        chooser.Note = Label("ChooserNote", panel, "", 30, 350, 660, 40, 19, Cream);
        chooser.Note.Wrap = true;
        // A copy, so it has to be taken after the loop has added the buttons.
        parts.DenominationButtons = [.. chooser.AllButtons.OfType<Button>()];
        var store = Button("ChooserStoreButton", panel, ButtonColor.Green, "STORE", 160, 398, 190, 52);
        store.OnClick.AddListener(chooser.OpenStore);
        var close = Button("ChooserCloseButton", panel, ButtonColor.Gray, "CLOSE", 370, 398, 190, 52);
        close.OnClick.AddListener(chooser.Dismiss);
        return o;
    }

    /// <summary>The label of denomination <paramref name="index"/>: "0.25", "500", "1K", "1M".</summary>
    public static string DenominationLabel(int index)
    {
        var value = Denominations.ValueAt(index);
        // The larger bound is tested first because 1,000,000 also passes the test for K. A value
        // of 2,500 is divided to 2.5 before it gets its K; the dollar sign is left to the caller.
        return value switch
        {
            >= 1_000_000m => Denominations.FormatValue(value / 1_000_000m) + "M",
            >= 1_000m => Denominations.FormatValue(value / 1_000m) + "K",
            _ => Denominations.FormatValue(value),
        };
    }

    /// <summary>
    /// The name also prefixes the text and the button, so the two alerts' parts can be told apart.
    /// </summary>
    private static Alert BuildAlert(ScreenObject root, string name, string title, bool withButton)
    {
        var o = Dialog(root, name, title, out var panel);
        var alert = o.AddComponent<Alert>();
        alert.AlertText = Label($"{name}Text", panel, "", 30, 64, 540, 110, 24, Cream);
        alert.AlertText.Wrap = true;
        if (withButton)
        {
            var ok = Button($"{name}OkButton", panel, ButtonColor.Gold, "OK", 205, 190, 190, 52);
            ok.OnClick.AddListener(alert.Dismiss);
        }
        return alert;
    }

    private static OfferItem BuildOffer(ScreenObject root, LobbyManager lobby)
    {
        _ = lobby;
        var o = Node("OfferPopup", root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", o, new Color(0f, 0f, 0f, 0.7f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        // The day's picture is the panel and its one frame; the price, the countdown and the
        // buttons lie in its plain lower part, clear of the coin pile and the day's tag.
        var panel = Node("Panel", o, 320, 100, 640, 520);
        var item = o.AddComponent<OfferItem>();
        o.AddComponent<PopupEscape>().Close = item.Dismiss;
        item.OfferBg = Picture("OfferPicture", panel, Pic(ArtPaths.Offer(1)), 0, 0, 640, 520, raycast: true);
        item.PriceText = Label("OfferPrice", panel, "", 40, 392, 280, 44, 30, Gold, bold: true);
        item.TimerText = Label("OfferTimer", panel, "ENDS IN 30:00", 320, 392, 280, 44, 26, Color.White, bold: true);
        // The price is looked up by day each time this is called; a day whose product the catalog
        // lacks gives null.
        item.PriceOf = day => SandboxCatalog.Find(StoreProducts.OfferSuffix(day))?.PriceText;
        var buy = Button("OfferBuyButton", panel, ButtonColor.Green, "BUY NOW", 150, 440, 200, 56, 26);
        buy.OnClick.AddListener(item.PurchaseAction);
        var close = Button("OfferCloseButton", panel, ButtonColor.Gray, "LATER", 370, 440, 140, 56, 24);
        close.OnClick.AddListener(item.Dismiss);
        o.SetActive(false);
        return item;
    }
}
