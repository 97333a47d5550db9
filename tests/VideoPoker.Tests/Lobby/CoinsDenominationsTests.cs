/*
 * Tests the denomination chooser in a small scene built by hand, with a FakeLobby that records
 * what it is told. Open stores the wallet, builds the scene and links the lobby to the live
 * LobbyTimer, through which the chooser finds it. SetValues then refreshes the buttons and the
 * lobby's labels from the stored index, and SetSelectedDenomination changes that index. The last
 * test covers the link itself, including what happens when the lobby is destroyed or a second
 * timer appears.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;
using LobbyTimer = VideoPoker.Lobby.Timer;

namespace VideoPoker.Tests.Lobby;

/// <summary>The denomination chooser on the lobby: affordability, the stored index and the lobby's labels.</summary>
public sealed class CoinsDenominationsTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private CoinsDenominations _chooser = null!;
    private FakeLobby _lobby = null!;

    public void Dispose() => _game.Dispose();

    private void Open(long walletCredits, bool withLobby = true)
    {
        // Stored before the scene starts, so its components find this amount when they first read
        // the wallet.
        WalletStorage.Store(_game.Settings, walletCredits);
        _game.Register("Lobby", scene =>
        {
            scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
            scene.CreateObject("Timer").AddComponent<LobbyTimer>();
            _lobby = scene.CreateObject("Lobby").AddComponent<FakeLobby>();
            var panel = scene.CreateObject("CoinsSelection");
            _chooser = panel.AddComponent<CoinsDenominations>();
            // Buttons and texts are parallel lists: entry i of both belongs to
            // Denominations.Values[i], so they have to be filled in the same order.
            for (var i = 0; i < 16; i++)
            {
                var b = new ScreenObject($"Coin{i}", panel);
                _chooser.AllButtons.Add(b.AddComponent<Button>());
                _chooser.AllTexts.Add(b.AddComponent<Text>());
                _chooser.AllTexts[i]!.Value = Denominations.FormatValue(Denominations.Values[i]);
            }
        });
        _game.Start("Lobby");
        if (withLobby)
        {
            LobbyTimer.LiveIn(_game.Run)!.Lobby = _lobby;
        }
    }

    [Fact]
    public void TheFirstLaunchStoresTheDefaultAndShowsTheWalletInQuarterCoins()
    {
        Open(7500);
        _chooser.SetValues();
        // Index 2 is the quarter, so 7500 cents show as 7500 / 25 = 300 credits.
        Assert.Equal(2, _game.Settings.GetInt(Denominations.Key));
        Assert.True(_game.Settings.SaveCount > 0);
        Assert.Equal(2, _lobby.CoinIndex);
        Assert.Equal("0.25", _lobby.BetText);
        Assert.Equal("300", _lobby.CreditsText);
    }

    /// <summary>
    /// A denomination is open when the wallet covers at least one coin of it: 100 cents just reach
    /// index 3, the $1 coin. The -1 means that none is open, since no index is that low.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(0, -1)]
    [InlineData(1_000_000, 10)]
    public void AffordableDenominationsAreOpenWithRedLabelsTheOthersLockedWithWhite(long walletCredits, int lastAffordable)
    {
        Open(walletCredits);
        _game.Settings.SetInt(Denominations.Key, 0);
        _chooser.SetValues();
        for (var i = 0; i < 16; i++)
        {
            var affordable = i <= lastAffordable;
            Assert.Equal(affordable, _chooser.AllButtons[i]!.Interactable);
            Assert.Equal(affordable ? CoinsDenominations.AffordableLabel : CoinsDenominations.UnaffordableLabel, _chooser.AllTexts[i]!.Color);
        }
        // SetValues leaves the stored index alone, even with an empty wallet that cannot pay for
        // it.
        Assert.Equal(0, _game.Settings.GetInt(Denominations.Key));
    }

    [Fact]
    public void ChoosingADenominationUpdatesTheLobbyStoresTheIndexAndCloses()
    {
        // 30 cents hold one whole quarter, and the remaining 5 cents do not count, so the credits
        // read 1.
        Open(30);
        _chooser.SetValues();
        // Counted after SetValues, which saves the default itself on a first launch; only a save
        // made by the choice can raise the number again.
        var saves = _game.Settings.SaveCount;
        _chooser.SetSelectedDenomination(2);
        Assert.Equal("1", _lobby.CreditsText);
        Assert.Equal(2, _lobby.CoinIndex);
        Assert.Equal(2, _game.Settings.GetInt(Denominations.Key));
        Assert.True(_game.Settings.SaveCount > saves);
        Assert.False(_chooser.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void AnIndexOutsideTheListIsRefusedAndAStoredOneFallsBackToTheDefault()
    {
        Open(7500);
        _game.Settings.SetInt(Denominations.Key, 7);
        _chooser.SetValues();
        Assert.Equal("500", _lobby.BetText);
        // Valid indexes run from 0 to 15, so 16 is the first one beyond the list. The refusal
        // leaves both the stored 7 and the open panel as they were.
        _chooser.SetSelectedDenomination(16);
        Assert.Equal(7, _game.Settings.GetInt(Denominations.Key));
        Assert.True(_chooser.ScreenObject.ActiveSelf);
        // A stored index beyond the list is handled differently from a chosen one: the lobby shows
        // the default quarter and the log says why.
        _game.Settings.SetInt(Denominations.Key, 40);
        _chooser.SetValues();
        Assert.Equal("0.25", _lobby.BetText);
        Assert.True(_game.Log.Contains("\"defaultCoins\" holds no index"));
    }

    [Fact]
    public void TheStoreButtonOpensTheLobbysStoreAndCloses()
    {
        Open(7500);
        _chooser.OpenStore();
        Assert.Equal(1, _lobby.StoreActions);
        Assert.False(_chooser.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void TheLobbyLinkReadsAsAbsentOnceTheLobbyIsDestroyedAndASecondTimerRemovesItself()
    {
        Open(7500);
        var timer = LobbyTimer.LiveIn(_game.Run)!;
        Assert.Same(_lobby, LobbyTimer.LobbyIn(_game.Run));
        Assert.Same(_lobby, WalletLinks.Of(_game.Run).Lobby());
        // After the lobby is destroyed and a frame has passed, both ways of looking it up must
        // give null, not a reference to the dead component.
        Component.Destroy(_lobby.ScreenObject);
        _game.Step();
        Assert.Null(LobbyTimer.LobbyIn(_game.Run));
        Assert.Null(WalletLinks.Of(_game.Run).Lobby());

        // The timer that came first stays the live one, and the newcomer is gone after a frame.
        var second = new ScreenObject(_game.Engine, "Timer2").AddComponent<LobbyTimer>();
        _game.Step();
        Assert.Same(timer, LobbyTimer.LiveIn(_game.Run));
        Assert.False(second.IsAlive);
    }

    /// <summary>A lobby screen that records what the chooser tells it.</summary>
    private sealed class FakeLobby : Component, ILobbyScreen
    {
        /// <summary>
        /// Starts at -1 because 0 is a valid index and would look as if the chooser had already set
        /// it.
        /// </summary>
        public int CoinIndex { get; set; } = -1;

        public string BetText { get; private set; } = "";

        public string CreditsText { get; private set; } = "";

        public int StoreActions { get; private set; }

        public void UpdateBetText(string text) => BetText = text;

        public void UpdateCreditsText(string text) => CreditsText = text;

        public void StoreAction() => StoreActions++;

        public void UpdateCoinsText()
        {
        }

        public void RefreshWalletDisplay() => UpdateCoinsText();
    }
}
