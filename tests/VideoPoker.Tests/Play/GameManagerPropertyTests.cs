using VideoPoker.Platform.Testing;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play;

public sealed class GameManagerPropertyTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<(long Old, long New)> _betPlaced = [];
    private readonly List<(long Old, long New)> _betChanged = [];

    public GameManagerPropertyTests()
    {
        EventManager.Credits.OnBetPlaced.Attach(OnBetPlaced);
        EventManager.Credits.OnCurrentBetValueChanged.Attach(OnBetChanged);
        _game.Register("Table", s =>
        {
            s.CreateObject("GameStateManager").AddComponent<GameStateManager>();
            s.CreateObject("GameManager").AddComponent<GameManager>();
        });
        _game.Start("Table");
        _game.Step();
        _betPlaced.Clear();
        _betChanged.Clear();
    }

    public void Dispose() => _game.Dispose();

    private void OnBetPlaced(long old, long value) => _betPlaced.Add((old, value));

    private void OnBetChanged(long old, long value) => _betChanged.Add((old, value));

    [Fact]
    public void ADeductionAndAnEqualSetRaiseBetPlacedARiseDoesNotAndTheWalletFollowsEverySet()
    {
        GameManager.Instance!.SetBalance(9000);
        Assert.Empty(_betPlaced);
        Assert.Equal(9000, GameStateManager.LiveIn(_game.Run)!.WalletCredits);
        GameManager.Instance.SetBalance(7500);
        _betPlaced.Clear();
        GameManager.Instance!.SetBalance(7500);
        GameManager.Instance.SetBalance(7375);
        GameManager.Instance.SetBalance(8000);
        Assert.Equal([(7500L, 7500L), (7500L, 7375L)], _betPlaced);
        Assert.Equal(8000, GameStateManager.LiveIn(_game.Run)!.WalletCredits);
        Assert.Equal("80.00", _game.Settings.GetString("gameCoins"));
    }

    [Fact]
    public void EverySetOfTheBetRaisesItsChangeAlsoWhenUnchanged()
    {
        GameManager.Instance!.SetBet(1);
        GameManager.Instance.SetBet(1);
        GameManager.Instance.SetBet(5);
        Assert.Equal([(1L, 1L), (1L, 1L), (1L, 5L)], _betChanged);
    }

    [Fact]
    public void WithNoTableOpenTheBalanceAndBetReadAsNothing()
    {
        _game.Engine.Scenes.Register("Empty", static _ => { });
        _game.LoadScene("Empty");
        _game.Step();

        Assert.Equal(0, GameManager.Credits);
        Assert.Equal(0, GameManager.CurrentBet);
        Assert.Empty(_betPlaced);
    }
}
