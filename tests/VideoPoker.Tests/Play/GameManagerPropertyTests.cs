/*
 * Checks which events a table controller raises when its balance or bet is set, and that the
 * wallet follows the balance. The constructor builds a scene with a wallet and a controller joined
 * by a session, then records the session's two bet events as old and new pairs. Each test sets
 * values and compares the recorded pairs.
 */
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Play;

public sealed class GameManagerPropertyTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<(long Old, long New)> _betPlaced = [];
    private readonly List<(long Old, long New)> _betChanged = [];
    private GameManager _controller = null!;

    public GameManagerPropertyTests()
    {
        _game.Register("Table", s =>
        {
            var wallet = s.CreateObject("GameStateManager").AddComponent<GameStateManager>();
            _controller = s.CreateObject("GameManager").AddComponent<GameManager>();
            _controller.Session = TestSessions.OfWallet(s, wallet);
        });
        _game.Start("Table");
        // The scene builder assigns _controller during Start, so attaching has to come after it.
        // It comes before the first Step so that an event raised in that step is recorded too.
        _controller.Session.Events.OnBetPlaced.Attach(OnBetPlaced);
        _controller.Session.Events.OnCurrentBetValueChanged.Attach(OnBetChanged);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private void OnBetPlaced(long old, long value) => _betPlaced.Add((old, value));

    private void OnBetChanged(long old, long value) => _betChanged.Add((old, value));

    [Fact]
    public void ADeductionAndAnEqualSetRaiseBetPlacedARiseDoesNotAndTheWalletFollowsEverySet()
    {
        _controller.SetBalance(9000);
        Assert.Empty(_betPlaced);
        Assert.Equal(9000, GameStateManager.LiveIn(_game.Run)!.WalletCredits);
        _controller.SetBalance(7500);
        // The drop from 9000 to 7500 raised the event as well. Clearing leaves the equal set and
        // the drop to 7375 as the only pairs, since the rise to 8000 adds none.
        _betPlaced.Clear();
        _controller.SetBalance(7500);
        _controller.SetBalance(7375);
        _controller.SetBalance(8000);
        Assert.Equal([(7500L, 7500L), (7500L, 7375L)], _betPlaced);
        Assert.Equal(8000, GameStateManager.LiveIn(_game.Run)!.WalletCredits);
        Assert.Equal("80.00", _game.Settings.GetString("gameCoins"));
    }

    [Fact]
    public void EverySetOfTheBetRaisesItsChangeAlsoWhenUnchanged()
    {
        // The bet is already 1 when the table opens, so the first pair is (1, 1).
        _controller.SetBet(1);
        _controller.SetBet(1);
        _controller.SetBet(5);
        Assert.Equal([(1L, 1L), (1L, 1L), (1L, 5L)], _betChanged);
    }

    [Fact]
    public void TwoTablesInOneProcessNeverHearEachOther()
    {
        using var other = new HeadlessGame();
        GameManager? second = null;
        other.Register("Table", s =>
        {
            var wallet = s.CreateObject("GameStateManager").AddComponent<GameStateManager>();
            second = s.CreateObject("GameManager").AddComponent<GameManager>();
            second.Session = TestSessions.OfWallet(s, wallet);
        });
        other.Start("Table");
        other.Step();

        // Both calls would raise events on the second table's session: a new bet, and a drop to
        // 100 credits. The lists listen to the first table only and must stay empty.
        second!.SetBet(3);
        second.SetBalance(100);
        Assert.Empty(_betChanged);
        Assert.Empty(_betPlaced);
        Assert.Equal(1, _controller.CurrentBet);
    }
}
