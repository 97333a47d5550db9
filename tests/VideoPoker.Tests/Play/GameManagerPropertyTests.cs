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
        _game.Register("Wallet", s => s.CreateObject("GameStateManager").AddComponent<GameStateManager>());
        _game.Start("Wallet");
    }

    public void Dispose() => _game.Dispose();

    private void OnBetPlaced(long old, long value) => _betPlaced.Add((old, value));

    private void OnBetChanged(long old, long value) => _betChanged.Add((old, value));

    [Fact]
    public void ADeductionAndAnEqualSetRaiseBetPlacedARiseDoesNotAndTheWalletFollowsEverySet()
    {
        GameManager.Credits = 7500;
        Assert.Empty(_betPlaced);
        _betPlaced.Clear();
        GameManager.Credits = 7500;
        GameManager.Credits = 7375;
        GameManager.Credits = 8000;
        Assert.Equal([(7500L, 7500L), (7500L, 7375L)], _betPlaced);
        Assert.Equal(8000, GameStateManager.Instance!.WalletCredits);
        Assert.Equal("80.00", _game.Settings.GetString("gameCoins"));
    }

    [Fact]
    public void EverySetOfTheBetRaisesItsChangeAlsoWhenUnchanged()
    {
        GameManager.CurrentBet = 1;
        GameManager.CurrentBet = 1;
        GameManager.CurrentBet = 5;
        Assert.Equal([(0L, 1L), (1L, 1L), (1L, 5L)], _betChanged);
    }
}
