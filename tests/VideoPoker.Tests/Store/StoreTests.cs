/*
 * Covers the in-app purchase handler from the request to the payment, with a scripted service that
 * answers only when told to. A test starts a purchase by a store button or a direct call, then
 * completes, fails or repeats the delivery and checks the wallet, the alert, the processing screen
 * and the log. Deliveries run synchronously, so the wallet can be read straight after them, while
 * the meters are read after a game step. The later tests guard the payment rules: a transaction
 * pays once, the coins are saved before completion is answered, and a delivery that cannot be paid
 * stays pending.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Purchasing;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Store;

public sealed class StoreTests
{
    /// <summary>
    /// One row for each coin product: its index, the end of its id and the credits it pays. The
    /// rows run from 0 to 40; index 41 is the golden spin, which pays no coins and has its own
    /// test.
    /// </summary>
    public static TheoryData<int, string, long> Packs()
    {
        var data = new TheoryData<int, string, long>();
        string[] suffixes = ["0199", "0499", "0999", "1999", "4999", "9999", "supersale", "flashsale", "megasale", "hotsale"];
        // The position in this list is the product index, so the order must match the order in
        // which the handler registers its products. Moving one value would pair amounts with the
        // wrong ids.
        long[] amounts =
        [
            20000, 50000, 150000, 500000, 1500000, 4000000, 75000, 200000, 700000, 2000000,
            65000, 210000, 40000, 90000, 750000, 200000, 300000, 65000, 1000000, 75000,
            40000, 225000, 150000, 300000, 500000, 300000, 82500, 1000000, 50000, 300000,
            100000, 4000000, 450000, 450000, 3000000, 600000, 60000, 350000, 3000000, 450000, 1000000,
        ];
        for (var i = 0; i < amounts.Length; i++)
        {
            // From index 10 the ids are numbered offers starting at 1: index 10 gives offer1, 26
            // gives offer17 and 40 gives offer31.
            data.Add(i, i < 10 ? suffixes[i] : $"offer{i - 9}", amounts[i]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void Every_coin_pack_pays_its_amount_and_says_so(int index, string suffix, long amount)
    {
        using var t = new StoreTable();
        var before = t.Wallet;
        if (index < 10)
        {
            // The ten fixed packs are the store panel's buttons.
            t.OpenStore();
            t.Game.Press($"StorePack{index}");
        }
        else
        {
            t.Store.PurchaseProductAtIndex(index);
        }
        // Checks the id before anything is paid, so a button wired to the wrong product fails here
        // and not only by its amount.
        Assert.Equal(t.Id(suffix), Assert.Single(t.Purchases.Started).Id);

        // Each row has a fresh table, so the default transaction id is new to it and is not
        // refused as already paid.
        Assert.Equal(PurchaseProcessingResult.Complete, t.Purchases.CompleteLast());

        Assert.Equal(before + amount, t.Wallet);
        Assert.True(t.AlertShown);
        // The message names the coins the wallet grew by (the amount counts credits).
        Assert.Equal($"Purchase Successful, Received {amount / 100} Coins.", t.AlertText);
        Assert.False(t.ProcessingShown);
    }

    [Fact]
    public void Registers_the_42_products_as_consumables_in_index_order()
    {
        using var t = new StoreTable();
        var ids = t.Purchases.Configuration!.Products;
        Assert.Equal(42, ids.Count);
        Assert.All(ids, p => Assert.Equal(ProductType.Consumable, p.Type));
        // Compares the sequences in order, because purchases are asked for by index: a shifted
        // list would sell a different product from the one requested.
        Assert.Equal(t.Store.ProductIds, ids.Select(p => p.Id));
        Assert.Equal(t.Id("0199"), t.Store.ProductIds[0]);
        Assert.Equal(t.Id("offer17"), t.Store.ProductIds[26]);
        Assert.Equal(t.Id("spinoffer"), t.Store.ProductIds[41]);
        Assert.EndsWith(".", t.Store.GameID, StringComparison.Ordinal);
        Assert.Equal(BuildSettings.StoreIdentifier + ".", t.Store.GameID);
        Assert.Contains("IAP: Initialized successfully", t.Game.Log.Plain);
    }

    [Fact]
    public void A_purchase_raises_the_table_balance_and_its_displays_at_once()
    {
        using var t = new StoreTable(walletCredits: 100);
        t.OpenStore();
        t.Game.Press("StorePack0");
        Assert.True(t.ProcessingShown);
        t.Purchases.CompleteLast();
        // The balance displays are read after one step of the game, not straight after the
        // delivery.
        t.Game.Step();

        // 100 + 20,000 = 20,100 credits, shown as $201.00 and held as 201 coins.
        Assert.Equal(20_100, t.Table.Controller.Credits);
        Assert.Equal("CASH $201.00", t.Ui.Meters.CashText.Value);
        Assert.Equal(20_100m / 100m, GameStateManager.LiveIn(t.Game.Run)!.GameCoins);
        // Dismissing the message and the store leaves a table that can bet the new coins.
        t.Game.Press("OkButton");
        // The message is dismissed before the store behind it, and both must be gone before the
        // table is dealt.
        t.Game.Press("StoreCloseButton");
        Assert.False(t.Ui.Messages.Store.ActiveSelf);
        t.Table.Deal();
        // The deal takes a bet, so a balance below 20,100 proves that the table really plays with
        // the new coins.
        Assert.True(t.Table.Controller.Credits < 20_100);
    }

    /// <summary>
    /// The ways a purchase can end. The first three reach the service and are answered by it; the
    /// last three are stopped by the handler before the service is asked.
    /// </summary>
    public enum Ending
    {
        Success,
        Cancelled,
        Declined,
        NotInitialised,
        UnknownProduct,
        NotAvailable,
    }

    [Theory]
    [InlineData(Ending.Success, "Purchase Successful, Received 500 Coins.")]
    [InlineData(Ending.Cancelled, null)]
    [InlineData(Ending.Declined, null)]
    [InlineData(Ending.NotInitialised, IAPManager.StoreUnavailableMessage)]
    [InlineData(Ending.UnknownProduct, IAPManager.StoreUnavailableMessage)]
    [InlineData(Ending.NotAvailable, IAPManager.StoreUnavailableMessage)]
    public void The_processing_screen_comes_down_however_the_purchase_ends(Ending ending, string? message)
    {
        // The service is left unanswered at first because Ready builds the product list from the
        // unlisted and unavailable ids. Adding an id after that call would have no effect.
        using var t = new StoreTable(ready: false);
        var pack = t.Id("0499");
        if (ending == Ending.UnknownProduct)
        {
            t.Purchases.Unlisted.Add(pack);
        }
        if (ending == Ending.NotAvailable)
        {
            t.Purchases.Unavailable.Add(pack);
        }
        // In the uninitialised case Ready is never called, so the handler has no store to ask.
        if (ending != Ending.NotInitialised)
        {
            t.Purchases.Ready();
        }
        var before = t.Wallet;
        t.OpenStore();
        t.Game.TryPress("StorePack1");

        switch (ending)
        {
            case Ending.Success:
                Assert.True(t.ProcessingShown);
                t.Purchases.CompleteLast();
                break;
            case Ending.Cancelled:
                Assert.True(t.ProcessingShown);
                t.Purchases.FailLast(PurchaseFailureReason.UserCancelled);
                // The scripted service gives each product a store id of "store." plus its own id,
                // and the failure line prints that store id.
                Assert.Contains($"OnPurchaseFailed: FAIL. Product: 'store.{pack}', PurchaseFailureReason: UserCancelled", t.Game.Log.Plain);
                break;
            case Ending.Declined:
                t.Purchases.FailLast(PurchaseFailureReason.PaymentDeclined);
                Assert.Contains($"OnPurchaseFailed: FAIL. Product: 'store.{pack}', PurchaseFailureReason: PaymentDeclined", t.Game.Log.Plain);
                break;
            case Ending.NotInitialised:
                Assert.Contains("BuyProductID FAIL. Not initialized.", t.Game.Log.Plain);
                break;
            // An unlisted and an unavailable product share this branch: both give the same log
            // line, and neither may reach the service.
            default:
                Assert.Empty(t.Purchases.Started);
                Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", t.Game.Log.Plain);
                break;
        }

        Assert.False(t.ProcessingShown);
        // A cancelled or declined purchase brings no message, since null means the alert must stay
        // down. The three refusals before the service tell the player that the store is
        // unavailable.
        Assert.Equal(message is not null, t.AlertShown);
        if (message is not null)
        {
            Assert.Equal(message, t.AlertText);
        }
        Assert.Equal(ending == Ending.Success ? before + 50_000 : before, t.Wallet);
        // This line is expected in all six endings, the refused ones included, so it does not show
        // that the purchase went ahead. The text is matched exactly as the game writes it.
        Assert.Contains("puchasing :  " + pack, t.Game.Log.DebugLines);
    }

    [Fact]
    public void Before_the_service_is_ready_only_the_not_initialised_lines_are_written()
    {
        using var t = new StoreTable(ready: false);
        var before = t.Wallet;
        t.Store.PurchaseSpinSale();
        t.Store.RestorePurchases();
        // The listener was registered at the start although Ready was never called, so a failed
        // start can be reported to it directly.
        t.Purchases.Listener!.OnInitializeFailed(InitializationFailureReason.AppNotKnown);
        t.Store.PurchaseProductAtIndex(0);

        Assert.Equal(before, t.Wallet);
        Assert.Empty(t.Purchases.Started);
        var lines = t.Game.Log.Plain.ToList();
        Assert.Contains("puchasing :  " + t.Id("spinoffer"), t.Game.Log.DebugLines);
        Assert.Contains("RestorePurchases FAIL. Not initialized.", lines);
        Assert.Contains("OnInitializeFailed InitializationFailureReason:AppNotKnown", lines);
        // One line comes from the spin sale and one from the purchase at index 0, so requests are
        // refused both before and after the reported failure.
        Assert.Equal(2, lines.Count(l => l == "BuyProductID FAIL. Not initialized."));
    }

    [Theory]
    [InlineData("Android OS 14 / API-34", false)]
    [InlineData("Linux 6.8.0 #1 SMP", false)]
    [InlineData("iPhone OS 17.2", true)]
    [InlineData("Darwin 23.1.0", true)]
    public void Restoring_is_asked_of_the_service_only_on_apple_platforms(string platform, bool restores)
    {
        // StoreTable keeps the device passed here and replaces only the purchase and advert
        // services. The operating system text is what separates the Apple cases, iPhone and
        // Darwin, from the others.
        using var t = new StoreTable(more: new() { Device = new FixedDeviceInfo(operatingSystem: platform) });
        t.Store.RestorePurchases();
        if (restores)
        {
            Assert.Equal(1, t.Purchases.Restores);
            Assert.Contains("RestorePurchases started ...", t.Game.Log.DebugLines);
            // The scripted service calls back with true inside the request itself, so the result
            // line is already in the log.
            Assert.Contains("Transactions restored True", t.Game.Log.DebugLines);
        }
        else
        {
            Assert.Equal(0, t.Purchases.Restores);
            Assert.Contains("RestorePurchases FAIL. Not supported on this platform. Current = " + platform, t.Game.Log.Plain);
        }
    }

    [Fact]
    public void A_transaction_delivered_twice_pays_once()
    {
        using var t = new StoreTable();
        var before = t.Wallet;
        t.Store.PurchaseProductAtIndex(2);
        var product = t.Purchases.Started[^1];
        Assert.Equal(PurchaseProcessingResult.Complete, t.Purchases.Deliver(product, "same"));
        // The alert from the first payment is hidden by hand, so that one raised by the repeat
        // would be noticed.
        t.Ui.Messages.Alert.SetActive(false);
        // The repeat is still answered Complete, though it pays nothing. Answering Pending would
        // leave the service holding a transaction that has already been paid.
        Assert.Equal(PurchaseProcessingResult.Complete, t.Purchases.Deliver(product, "same"));
        Assert.Equal(before + 150_000, t.Wallet);
        Assert.False(t.AlertShown);
        Assert.Contains(t.Game.Log.Plain, l => l.Contains("was paid before", StringComparison.Ordinal));

        // A new transaction of the same product pays again.
        t.Purchases.Deliver(product, "other");
        // Repeats are recognised by transaction id, not by product, so the second id pays another
        // 150,000 and the total gain is 300,000.
        Assert.Equal(before + 300_000, t.Wallet);
    }

    [Fact]
    public void A_golden_spin_bought_with_no_wheel_showing_is_added_to_the_stored_count()
    {
        using var t = new StoreTable();
        // Starts from 2 rather than nothing, so the result of 3 shows that the spin is added to
        // the stored count and does not overwrite it.
        t.Game.Run.Settings.SetInt(SpinWheelHandler.GoldSpinsKey, 2);
        var before = t.Wallet;
        t.Store.PurchaseSpinSale();
        // The processing screen is raised by hand, so that the check at the end proves the
        // delivery took it down.
        t.Ui.Messages.ProcessingAlert.SetActive(true);
        t.Purchases.CompleteLast();

        Assert.Equal(3, t.Game.Run.Settings.GetInt(SpinWheelHandler.GoldSpinsKey));
        Assert.Equal(before, t.Wallet);
        Assert.False(t.AlertShown);
        Assert.False(t.ProcessingShown);
    }

    [Fact]
    public void The_stored_wallet_already_holds_the_coins_when_completion_is_answered()
    {
        // Declared before the table because using variables are disposed in reverse order: the
        // table closes first and its settings folder goes afterwards.
        using var folder = new TempFolder();
        long? storedAtAnswer = null;
        var paidAtAnswer = false;
        using var t = new StoreTable(more: new() { OpenSettings = log => JsonSettingsStore.OpenIn(folder.Path, log) });
        // Runs right after the handler answers the delivery. Opening the folder again reads what
        // was saved, not what the running game holds in memory. The starting values of null and
        // false make the test fail if this callback never runs.
        t.Purchases.OnAnswered = _ =>
        {
            // What a crash right now would leave: the file as saved.
            var reopened = JsonSettingsStore.OpenIn(folder.Path, new RecordingLog());
            storedAtAnswer = WalletStorage.Load(reopened, new RecordingLog());
            paidAtAnswer = PaidTransactions.Contains(reopened, "crash-1");
        };
        var before = t.Wallet;
        t.Store.PurchaseProductAtIndex(3);
        Assert.Equal(PurchaseProcessingResult.Complete, t.Purchases.CompleteLast("crash-1"));
        // Index 3 pays 500,000. Coins and paid mark must both be saved by now: once the service
        // has its answer it will not deliver again, so coins missing from the file would be lost
        // in a crash.
        Assert.Equal(before + 500_000, storedAtAnswer);
        Assert.True(paidAtAnswer);
    }

    [Fact]
    public void A_purchase_completed_with_neither_lobby_nor_table_present_pays_silently()
    {
        var purchases = new ScriptedPurchaseService();
        using var game = new HeadlessGame(services: new() { Purchases = purchases });
        // A bare scene with a wallet and the purchase handler, and nothing that could show a
        // message.
        game.Register("Start", scene =>
        {
            scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
            scene.CreateObject("IAPManager").AddComponent<IAPManager>();
        });
        game.Start("Start");
        purchases.Ready();
        var before = GameStateManager.LiveIn(game.Run)!.WalletCredits;

        // A transaction left over from an earlier run, delivered at start-up.
        var pack = purchases.WithID(IAPManager.LiveIn(game.Run)!.GameID + "offer17")!;
        // Delivers without any purchase having been started in this run, so the handler must pay
        // from the delivery alone.
        Assert.Equal(PurchaseProcessingResult.Complete, purchases.Deliver(pack, "left-over"));
        game.Step();

        Assert.Equal(before + 82_500, GameStateManager.LiveIn(game.Run)!.WalletCredits);
        // Paying with no screen to report to must not count as an error.
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_purchase_delivered_before_any_wallet_exists_stays_pending()
    {
        var purchases = new ScriptedPurchaseService();
        using var game = new HeadlessGame(services: new() { Purchases = purchases });
        // No GameStateManager is created here, so there is no wallet that could receive the coins.
        game.Register("Start", scene => scene.CreateObject("IAPManager").AddComponent<IAPManager>());
        game.Start("Start");
        purchases.Ready();
        var pack = purchases.WithID(IAPManager.LiveIn(game.Run)!.GameID + "0199")!;
        Assert.Equal(PurchaseProcessingResult.Pending, purchases.Deliver(pack, "early"));
        // The transaction must not be marked as paid, or its next delivery would be taken for a
        // repeat and the player would never get the coins.
        Assert.False(PaidTransactions.Contains(game.Run.Settings, "early"));
    }

    [Fact]
    public void A_second_handler_removes_itself_and_the_first_stays()
    {
        using var t = new StoreTable();
        var first = t.Store;
        // Adds a second handler on an object of its own while the table's handler is live. After a
        // step the newcomer must be gone and the first still be the one found, so purchases keep a
        // single listener.
        var copy = new VideoPoker.Platform.ScreenObject(t.Game.Engine, "IAPManager").AddComponent<IAPManager>();
        t.Game.Step();
        Assert.Same(first, IAPManager.LiveIn(t.Game.Run));
        Assert.False(VideoPoker.Platform.Component.IsLive(copy));
    }
}
