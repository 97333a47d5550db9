/*
 * Checks the wallet component that carries the player's coins, game type and number of hands from
 * scene to scene. OpenWallet loads a lobby scene and returns the live wallet, which reads its
 * stored balance at that point, so a test that needs a certain stored value writes it first. The
 * balance shows in two units, decimal coins and whole credits, 100 to the coin. Bad amounts are
 * expected to leave a usable balance and an error line in the log, not an exception.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Tests.Play;

public sealed class GameStateManagerTests : IDisposable
{
    private readonly PlayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// IsType fails on null, so a scene that leaves no live wallet stops the test here and not at a
    /// later line.
    /// </summary>
    private GameStateManager OpenWallet()
    {
        _world.Scene("Lobby", PlayWorld.WalletScene);
        _world.LoadNow("Lobby");
        return Assert.IsType<GameStateManager>(GameStateManager.LiveIn(_world.Engine.GameRun));
    }

    [Fact]
    public void AFirstRunHolds75CoinsAndTheClassInitialChoices()
    {
        var wallet = OpenWallet();
        Assert.Equal(75m, wallet.GameCoins);
        Assert.Equal(7500L, wallet.WalletCredits);
        Assert.Equal(CurrentGameType.kNone, wallet.GameType);
        Assert.Equal(2, wallet.NumberOfHands);
        // A kept object outlives a scene change, which the tests that load "Main" after the lobby
        // depend on.
        Assert.True(wallet.ScreenObject.IsKept);
    }

    [Theory]
    [InlineData(1234L, 12.34)]
    [InlineData(13_107_201L, 131072.01)]
    [InlineData(400_000_000_000_001L, 4000000000000.01)]
    public void UpdateCreditsFollowsTheTableExactlyAndStoresIt(long credits, double coins)
    {
        var wallet = OpenWallet();
        wallet.UpdateCredits(credits);
        // Attribute arguments cannot be decimal, hence the cast from double. It rounds to 15
        // significant digits, which is just enough for 4000000000000.01; a longer value would not
        // compare exactly.
        Assert.Equal((decimal)coins, wallet.GameCoins);

        // The next run reads back the same cents.
        using var next = new PlayWorld(_world.Settings);
        // The second world shares only the settings with the first, so the balance can reach it
        // only through what was stored.
        next.Scene("Lobby", PlayWorld.WalletScene);
        next.LoadNow("Lobby");
        Assert.Equal(credits, GameStateManager.LiveIn(next.Engine.GameRun)!.WalletCredits);
    }

    [Fact]
    public void ADeductionOf125CreditsFrom1234Leaves1109()
    {
        var wallet = OpenWallet();
        wallet.UpdateCredits(1234);
        // UpdateCredits takes the new total, not the change: 1234 - 125 = 1109 credits, stored as
        // "11.09".
        wallet.UpdateCredits(1234 - 125);
        Assert.Equal(11.09m, wallet.GameCoins);
        Assert.Equal("11.09", _world.Settings.GetString(WalletStorage.Key));
    }

    [Fact]
    public void AWalletWrittenAsAPlainFloatStillReads()
    {
        // A float cannot hold 12.34 exactly, so the read has to come back to whole cents, and
        // without a line in the log.
        _world.Settings.SetFloat(WalletStorage.Key, 12.34f);
        var wallet = OpenWallet();
        Assert.Equal(12.34m, wallet.GameCoins);
        Assert.Empty(_world.Log.Lines);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e30f)]
    public void ABadStoredWalletGivesTheFirstRunBalanceWithAnErrorLine(float stored)
    {
        // The cases are a negative amount, two values that are not finite numbers, and 3e30, which
        // is finite but beyond the range of decimal, so a plain conversion would throw.
        _world.Settings.SetFloat(WalletStorage.Key, stored);
        var wallet = OpenWallet();
        Assert.Equal(75m, wallet.GameCoins);
        Assert.Single(_world.Log.Errors);
    }

    [Fact]
    public void ANegativeTableBalanceIsKeptAtZeroWithAnErrorLine()
    {
        var wallet = OpenWallet();
        // Unlike a bad stored value, which gives the 75 coins of a first run, a negative balance
        // from the table ends at zero.
        wallet.UpdateCredits(-1);
        Assert.Equal(0m, wallet.GameCoins);
        Assert.Single(_world.Log.Errors);
    }

    [Fact]
    public void AddCoinsAddsExactlyStoresAndRefreshesWhatIsLive()
    {
        var wallet = OpenWallet();
        var lobby = new FakeDisplay();
        var screen = new FakeDisplay();
        WalletLinks.Of(_world.Engine.GameRun).Lobby = () => lobby;
        WalletLinks.Of(_world.Engine.GameRun).TableScreen = () => screen;

        // 75 + 1,000,000 + 0.01 = 1,000,075.01. A float near a million moves in steps of 0.0625
        // and would lose the cent. Each call refreshes both displays once, hence the two refreshes
        // below.
        wallet.AddCoins(1_000_000m);
        wallet.AddCoins(0.01m);

        Assert.Equal(1_000_075.01m, wallet.GameCoins);
        Assert.Equal("1000075.01", _world.Settings.GetString(WalletStorage.Key));
        Assert.Equal(2, lobby.Refreshes);
        Assert.Equal(2, screen.Refreshes);
    }

    [Fact]
    public void CoinsGrantedWhileATableIsOpenGoOnTheTableAtOnce()
    {
        var wallet = OpenWallet();
        GameManager? table = null;
        _world.Scene("Main", scene =>
        {
            table = scene.CreateObject("GameManager").AddComponent<GameManager>();
            table.Session = VideoPoker.Tests.Play.Table.TestSessions.OfWallet(scene, wallet);
        });
        _world.Engine.Scenes.LoadScene("Main");
        _world.Frames(2);
        Assert.Equal(7500L, table!.Credits);

        // 10 coins are 1000 credits, so the table goes from 7500 to 8500. The table has to be
        // told, because the wallet follows each balance the table sets, and an old number there
        // would wipe out the grant.
        wallet.AddCoins(10);

        Assert.Equal(8500L, table.Credits);
        Assert.Equal(85m, wallet.GameCoins);
        Assert.Equal("85.00", _world.Settings.GetString(WalletStorage.Key));
    }

    [Fact]
    public void AddCoinsSkipsALinkWhoseComponentIsDestroyed()
    {
        var wallet = OpenWallet();
        var lobby = new ScreenObject(_world.Engine, "LobbyManager").AddComponent<DisplayComponent>();
        WalletLinks.Of(_world.Engine.GameRun).Lobby = () => lobby;
        // The link still returns an object after this, so testing for null is not enough: the
        // wallet has to notice that the component is destroyed. This needs a real Component, which
        // FakeDisplay is not.
        lobby.ScreenObject.Destroy();

        wallet.AddCoins(5);

        Assert.Equal(80m, wallet.GameCoins);
        Assert.Equal(0, lobby.Refreshes);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-0.01)]
    public void AddCoinsRefusesANegativeAmount(double coins)
    {
        var wallet = OpenWallet();
        // The amount is refused whole, even a single cent: the balance stays at 75 and is not
        // lowered.
        wallet.AddCoins((decimal)coins);
        Assert.Equal(75m, wallet.GameCoins);
        Assert.Single(_world.Log.Errors);
    }

    [Fact]
    public void AddCoinsBeyondTheLargestBalanceClampsWithAnErrorLine()
    {
        var wallet = OpenWallet();
        // Adding 75 to this amount, or turning it into credits, would overflow decimal and throw,
        // so the limit has to apply without that sum being made.
        wallet.AddCoins(decimal.MaxValue);
        Assert.Equal(Money.MaxCredits, wallet.WalletCredits);
        Assert.NotEmpty(_world.Log.Errors);
    }

    [Fact]
    public void ASecondWalletInALaterSceneRemovesItselfAndKeepsTheBalance()
    {
        var first = OpenWallet();
        first.AddCoins(25);
        first.GameType = CurrentGameType.kDeucesWild;
        // This value is written past the live wallet. If the second wallet took over, the balance
        // would read 1 coin instead of 75 + 25 = 100.
        _world.Settings.SetString(WalletStorage.Key, "1.00");

        _world.Scene("Main", PlayWorld.WalletScene);
        _world.Engine.Scenes.LoadScene("Main");
        _world.Frames(2);

        Assert.Same(first, GameStateManager.LiveIn(_world.Engine.GameRun));
        Assert.Equal(100m, first.GameCoins);
        Assert.Equal(CurrentGameType.kDeucesWild, first.GameType);
        // Inactive objects are counted too, so a second wallet that was only switched off would
        // fail here.
        Assert.Single(_world.Engine.FindComponents<GameStateManager>(includeInactive: true));
    }

    [Fact]
    public void QuittingWritesTheWallet()
    {
        var wallet = OpenWallet();
        wallet.UpdateCredits(4321);
        // UpdateCredits has already stored the balance, so the key is deleted to make sure the
        // value found later was written by quitting.
        _world.Settings.DeleteKey(WalletStorage.Key);

        _world.Engine.Quit();

        Assert.Equal("43.21", _world.Settings.GetString(WalletStorage.Key));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(101)]
    public void AHandCountTheTableDoesNotOfferIsRefused(int hands)
    {
        var wallet = OpenWallet();
        // 5 is valid and differs from the initial 2, so finding 5 afterwards shows that a refused
        // count keeps the last choice and is neither reset nor moved to the nearest valid one.
        wallet.NumberOfHands = 5;
        wallet.NumberOfHands = hands;
        Assert.Equal(5, wallet.NumberOfHands);
        Assert.Single(_world.Log.Errors);
    }

    private sealed class FakeDisplay : IWalletDisplay
    {
        public int Refreshes { get; private set; }

        public void RefreshWalletDisplay() => Refreshes++;
    }

    /// <summary>
    /// A display that belongs to a screen object and so can be destroyed with it.
    /// </summary>
    private sealed class DisplayComponent : Component, IWalletDisplay
    {
        public int Refreshes { get; private set; }

        public void RefreshWalletDisplay() => Refreshes++;
    }
}
