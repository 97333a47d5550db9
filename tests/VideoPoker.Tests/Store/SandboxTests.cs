/*
 * Plays the table against the sandbox store and adverts, which put up their own dialogs and answer
 * after a delay in the frame loop. Most tests go through Table, which wires the services to the
 * engine and waits for the store to start, then press buttons and advance game time until the
 * answer arrives. The wallet is therefore often read twice, before and after the delay. The
 * remaining tests build the table themselves, because they need to see the moment before the store
 * answers or to plant stored state before the start.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Purchasing;
using VideoPoker.Run;
using VideoPoker.Sandbox;
using VideoPoker.Tests.Table;

namespace VideoPoker.Tests.Store;

/// <summary>The desktop's sandbox services driving the real table, as a player at the desktop sees them.</summary>
public sealed class SandboxTests
{
    /// <summary>
    /// Path prefix of the object that holds the sandbox screens. Looking up a full path and getting
    /// null shows that a dialog does not exist, which is stronger than its being hidden.
    /// </summary>
    private const string Root = "SandboxServices/";

    /// <summary>
    /// The services are made before the game has an engine, so the engine is handed to them in
    /// beforeStart, ahead of the first call the scene makes. Time is then advanced by one answer
    /// delay, since the store reports its start late and a purchase before that would be refused as
    /// not initialised. A test that passes its own service keeps the reference and can set it up
    /// beforehand.
    /// </summary>
    private static PlayedTable Table(SandboxPurchaseService? purchases = null, SandboxAdvertService? adverts = null, long walletCredits = 500_000)
    {
        var store = purchases ?? new SandboxPurchaseService();
        var videos = adverts ?? new SandboxAdvertService();
        var table = new PlayedTable(walletCredits: walletCredits, services: new() { Purchases = store, Adverts = videos }, beforeStart: game =>
        {
            store.Engine = game.Engine;
            videos.Engine = game.Engine;
        });
        table.Game.Advance(SandboxPurchaseService.AnswerDelay);
        return table;
    }

    private static void OpenStore(PlayedTable t)
    {
        t.Game.Press("CoinsButton");
        t.Game.Press("StoreButton");
    }

    [Fact]
    public void The_store_answers_its_start_later_in_the_frame_loop()
    {
        var store = new SandboxPurchaseService();
        // The Table helper is avoided here because it already waits out the delay, and the null
        // Controller on the next line could not be seen after that.
        using var t = new PlayedTable(services: new() { Purchases = store }, beforeStart: game => store.Engine = game.Engine);
        Assert.Null(IAPManager.LiveIn(t.Game.Run)!.Controller);
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);
        Assert.NotNull(IAPManager.LiveIn(t.Game.Run)!.Controller);
        Assert.Equal(42, IAPManager.LiveIn(t.Game.Run)!.Controller!.Products.Count);
        Assert.Contains("IAP: Initialized successfully", t.Game.Log.Plain);
    }

    [Fact]
    public void A_refused_start_leaves_the_store_uninitialised()
    {
        // With the start refused, the wait inside Table delivers the failure, not a controller.
        // The later press must then stop at the initialisation check and never create a dialog.
        using var t = Table(new SandboxPurchaseService { RefuseStart = true });
        Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", t.Game.Log.Plain);
        OpenStore(t);
        t.Game.Press("StorePack0");
        Assert.Contains("BuyProductID FAIL. Not initialized.", t.Game.Log.Plain);
        Assert.False(t.Ui.Messages.ProcessingAlert.ActiveSelf);
        Assert.Null(t.Game.TryFind(Root + "SandboxPurchase"));
    }

    [Fact]
    public void Buying_through_the_sandbox_dialog_pays_the_pack()
    {
        using var t = Table(walletCredits: 1000);
        OpenStore(t);
        t.Game.Press("StorePack0");
        Assert.True(t.Ui.Messages.ProcessingAlert.ActiveSelf);
        Assert.True(t.Game.IsShown(Root + "SandboxPurchase"));
        Assert.Equal("SANDBOX — no real money", t.Game.TextOf(Root + "SandboxPurchase/Panel/Banner"));
        // The screen names the pack and its price, not the raw product id.
        Assert.Equal("Buy 200 COINS for $1.99?\nThis is a test store: nothing is charged.", t.Game.TextOf(Root + "SandboxPurchase/Panel/Message"));

        t.Game.Press("SandboxBuy");
        // Pressing buy only begins the answer. The wallet must still hold 1000 until the delay has
        // passed, after which 200 coins, or 20,000 credits, make it 21,000.
        Assert.Equal(1000, GameStateManagerCredits(t));
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);

        Assert.Equal(21_000, GameStateManagerCredits(t));
        Assert.Equal("Purchase Successful, Received 200 Coins.", t.Ui.Messages.Alert.GetComponent<Alert>()!.AlertText.Value);
        Assert.False(t.Ui.Messages.ProcessingAlert.ActiveSelf);
        Assert.Null(t.Game.TryFind(Root + "SandboxPurchase"));
        // Paid transactions are stored as text split by line breaks, so a second entry recorded
        // for this one purchase would fail here.
        Assert.Single(t.Game.Settings.GetString(PaidTransactions.Key).Split('\n'));
    }

    [Theory]
    [InlineData("SandboxCancel", "UserCancelled")]
    [InlineData("SandboxDecline", "PaymentDeclined")]
    public void Cancelling_or_declining_in_the_sandbox_charges_and_pays_nothing(string button, string reason)
    {
        using var t = Table();
        var before = GameStateManagerCredits(t);
        OpenStore(t);
        t.Game.Press("StorePack5");
        t.Game.Press(button);
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);

        Assert.Equal(before, GameStateManagerCredits(t));
        Assert.False(t.Ui.Messages.ProcessingAlert.ActiveSelf);
        Assert.False(t.Ui.Messages.Alert.ActiveSelf);
        // Pack 5 is the product ending in 9999. The sandbox's store id carries no extra prefix, so
        // the log shows the plain product id.
        Assert.Contains($"OnPurchaseFailed: FAIL. Product: '{IAPManager.LiveIn(t.Game.Run)!.GameID}9999', PurchaseFailureReason: {reason}", t.Game.Log.Plain);
    }

    [Fact]
    public void Escape_cancels_the_sandbox_dialog_first_and_then_closes_the_store()
    {
        using var t = Table();
        OpenStore(t);
        t.Game.Press("StorePack2");
        // Both the dialog and the store answer to Escape, and the dialog must win. The first press
        // ends as a user cancellation, with the store still open and Escape still claimed; only
        // the second press closes the store.
        t.Game.PressKey(VideoPoker.Platform.Interaction.Key.Escape);
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);
        Assert.Contains(t.Game.Log.Plain, l => l.EndsWith("PurchaseFailureReason: UserCancelled", StringComparison.Ordinal));
        Assert.Null(t.Game.TryFind(Root + "SandboxPurchase"));
        Assert.True(t.Ui.Messages.Store.ActiveSelf);
        Assert.True(VideoPoker.Platform.Interaction.EscapeClaim.IsClaimed(t.Game.Engine));

        t.Game.PressKey(VideoPoker.Platform.Interaction.Key.Escape);
        Assert.False(t.Ui.Messages.Store.ActiveSelf);
    }

    [Fact]
    public void A_product_the_sandbox_will_not_sell_is_refused_before_any_dialog()
    {
        var purchases = new SandboxPurchaseService();
        // The id is added before the table is built, so the refusal is in place when the store
        // starts. It is the product behind StorePack9.
        purchases.UnavailableProducts.Add(BuildSettings.StoreIdentifier + ".hotsale");
        using var t = Table(purchases);
        OpenStore(t);
        t.Game.Press("StorePack9");
        Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", t.Game.Log.Plain);
        Assert.Null(t.Game.TryFind(Root + "SandboxPurchase"));
        Assert.False(t.Ui.Messages.ProcessingAlert.ActiveSelf);
    }

    [Fact]
    public void A_delivery_answered_pending_comes_again_with_the_same_transaction()
    {
        var purchases = new SandboxPurchaseService();
        using var t = Table(purchases);
        var listener = new PendingOnce();
        // Initialising again puts this listener in place of the game's own, so the deliveries
        // below reach it and the wallet plays no part.
        purchases.Initialize(listener, new PurchaseConfiguration().AddProduct("p", ProductType.Consumable));
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);
        purchases.InitiatePurchase(purchases.WithID("p")!);
        t.Game.Press("SandboxBuy");
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);
        // The first delivery was answered Pending, so the service must keep it as unfinished.
        // Restoring delivers it again, the second answer is Complete, and the count falls to 0.
        Assert.Equal(1, purchases.UnfinishedCount);

        var restored = false;
        purchases.RestoreTransactions(ok => restored = ok);
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);
        Assert.True(restored);
        Assert.Equal(0, purchases.UnfinishedCount);
        Assert.Equal(2, listener.Deliveries.Count);
        // The transaction id must be the same both times, because the game recognises a repeated
        // delivery by that id.
        Assert.Equal(listener.Deliveries[0], listener.Deliveries[1]);
    }

    [Theory]
    [InlineData(false, 20_000)]
    [InlineData(true, 0)]
    public void A_purchase_a_crash_left_unanswered_is_delivered_at_the_next_start_and_paid_once(bool paidBeforeTheCrash, long paid)
    {
        var id = BuildSettings.StoreIdentifier + ".0199";
        var store = new SandboxPurchaseService();
        using var t = new PlayedTable(walletCredits: 1000, services: new() { Purchases = store }, beforeStart: game =>
        {
            store.Engine = game.Engine;
            // Plants what a crash would leave: the product id, a bar and the transaction id. It
            // has to be stored before the scene starts, since the service delivers it as part of
            // starting.
            game.Run.Settings.SetString(SandboxPurchaseService.UnfinishedKey, id + "|sandbox-7-crash");
            if (paidBeforeTheCrash)
            {
                // Marks the transaction as already paid, the case of a crash after the wallet was
                // credited but before the service heard the answer.
                PaidTransactions.Add(game.Run.Settings, "sandbox-7-crash");
            }
        });
        t.Game.Advance(SandboxPurchaseService.AnswerDelay);

        // An unpaid transaction brings 1000 + 20,000 = 21,000, while one already on the paid list
        // leaves 1000. In both cases the unfinished entry must go, or it would be delivered at
        // each later start.
        Assert.Equal(1000 + paid, GameStateManagerCredits(t));
        Assert.False(t.Game.Settings.HasKey(SandboxPurchaseService.UnfinishedKey));
        Assert.Equal(paidBeforeTheCrash, t.Game.Log.Plain.Any(l => l.Contains("was paid before", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_10_credits()
    {
        using var t = Table(walletCredits: 1000);
        t.Game.Press("FreeCoins");
        Assert.True(t.Game.IsShown(Root + "SandboxVideo"));
        Assert.Equal("SANDBOX — no real money", t.Game.TextOf(Root + "SandboxVideo/Panel/Banner"));
        // Stops one second short of the end to show that nothing is paid early. The further 1.1
        // seconds land a tenth of a second past the end.
        t.Game.Advance(SandboxAdvertService.VideoSeconds - 1);
        Assert.Equal(1000, GameStateManagerCredits(t));
        t.Game.Advance(1.1);

        Assert.Equal(1010, GameStateManagerCredits(t));
        Assert.True(t.Ui.Messages.Alert.ActiveSelf);
        Assert.Equal("Rewarded 0.10 Coins.", t.Ui.Messages.Alert.GetComponent<Alert>()!.AlertText.Value);
        Assert.Null(t.Game.TryFind(Root + "SandboxVideo"));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        using var t = Table(walletCredits: 1000);
        t.Game.Press("FreeCoins");
        t.Game.Advance(2);
        t.Game.Press("SandboxVideoClose");
        // Runs on for a full video length after closing, so a countdown that was still alive would
        // pay and be caught.
        t.Game.Advance(SandboxAdvertService.VideoSeconds);
        Assert.Equal(1000, GameStateManagerCredits(t));
        Assert.False(t.Ui.Messages.Alert.ActiveSelf);
    }

    [Fact]
    public void With_videos_off_the_video_button_shows_nothing()
    {
        using var t = Table(adverts: new SandboxAdvertService { VideosAvailable = false });
        OpenStore(t);
        t.Game.Press("StoreVideoButton");
        t.Game.Step(5);
        Assert.Contains("Showing interstitial ad", t.Game.Log.DebugLines);
        Assert.Null(t.Game.TryFind(Root + "SandboxVideo"));
    }

    [Fact]
    public void The_offerwall_and_interstitials_show_their_own_screens()
    {
        using var t = Table(walletCredits: 1000);
        Admanager.LiveIn(t.Game.Run)!.OfferWallAction();
        t.Game.Step();
        t.Game.Press("SandboxOfferComplete");
        t.Game.Step(2);
        // The completed offer pays 250 credits: 1000 + 250 = 1250.
        Assert.Equal(1250, GameStateManagerCredits(t));

        // An interstitial has to load before it can be shown, so the load delay is waited out
        // before the request.
        t.Game.Advance(SandboxAdvertService.LoadDelay);
        Admanager.LiveIn(t.Game.Run)!.ShowAdInterstial();
        Assert.True(t.Game.IsShown(Root + "SandboxInterstitial"));
        t.Game.Press("SandboxInterstitialClose");
        Assert.Null(t.Game.TryFind(Root + "SandboxInterstitial"));
        // Unlike the offer, an interstitial pays nothing, so the balance is unchanged after it
        // closes.
        Assert.Equal(1250, GameStateManagerCredits(t));
    }

    /// <summary>
    /// Reads the balance from the live game state at each call, so a value taken before a purchase
    /// does not change when the wallet does.
    /// </summary>
    private static long GameStateManagerCredits(PlayedTable t) => VideoPoker.Play.GameStateManager.LiveIn(t.Game.Run)!.WalletCredits;

    /// <summary>
    /// Listener that answers its first delivery Pending and later ones Complete, keeping the
    /// transaction ids in order so that a repeat can be compared with the first.
    /// </summary>
    private sealed class PendingOnce : IStoreListener
    {
        public List<string> Deliveries { get; } = [];

        public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
        {
        }

        public void OnInitializeFailed(InitializationFailureReason reason)
        {
        }

        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
        {
            Deliveries.Add(args.TransactionId);
            // The id is added before the count is read, so the count is 1 during the first
            // delivery.
            return Deliveries.Count == 1 ? PurchaseProcessingResult.Pending : PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
        {
        }
    }
}
