using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Run;

namespace VideoPoker.Table;

/// <summary>
/// A table with no game behind it: it keeps the hand count, a bet and holds of its own, and
/// reads the denomination from the stored "defaultCoins". A table screen built without the game
/// uses it, and its tests use it to drive the screen directly.
/// </summary>
public sealed class StandaloneTableGame : ITableGame
{
    private readonly bool[] _held = new bool[5];
    private Play.ITablePresentation? _screen;

    public Play.TableEvents Events { get; } = new();

    public void ShowOn(Play.ITablePresentation screen) => _screen = screen;

    public void StopShowingOn(Play.ITablePresentation screen)
    {
        if (ReferenceEquals(_screen, screen))
        {
            _screen = null;
        }
    }

    public int NumberOfHands { get; set; } = 1;

    public CurrentGameType GameType { get; set; } = CurrentGameType.kJacksOrBetter;

    public decimal WalletCoins { get; set; }

    public int CurrentBet { get; set; } = 1;

    public int CurrentHandIndex { get; set; }

    public void NextHandCount()
    {
        NumberOfHands = Play.TableSession.NextHandCount(NumberOfHands);
        _screen?.ShowHandCount(NumberOfHands);
        ReassignCurrentBet();
        RefreshPlayerHands();
        ResetCardEffects();
    }

    public void ReassignCurrentBet() => ShowBet(CurrentBet, CurrentBet);

    public bool ChooseBet(int bet)
    {
        if (bet is < 1 or > 5)
        {
            return false;
        }
        var old = CurrentBet;
        CurrentBet = bet;
        ShowBet(old, bet);
        return true;
    }

    private void ShowBet(int old, int bet)
    {
        _screen?.ShowBet(bet);
        Events.OnCurrentBetValueChanged.Raise(old, bet);
    }

    public int GetIndexForWiningHand(PokerHands.Hands result) => Array.IndexOf(PaytableRows, result);

    /// <summary>The paytable shown: 9/6 Jacks or Better unless a test sets another.</summary>
    public PokerHands.Hands[] PaytableRows { get; set; } = Paytables.CopyRows(CurrentGameType.kNone);

    public int[] PaytablePays { get; set; } = Paytables.CopyPays(CurrentGameType.kNone);

    IReadOnlyList<PokerHands.Hands> ITableGame.PaytableRows => PaytableRows;

    IReadOnlyList<int> ITableGame.PaytablePays => PaytablePays;

    public bool IsCardHeld(int index) => index is >= 0 and < 5 && _held[index];

    /// <summary>Sets a hold flag as the multi-hand play would.</summary>
    public void SetHeld(int index, bool held) => _held[index] = held;

    public void RefreshPlayerHands() => Array.Clear(_held);

    public void ResetCardEffects()
    {
        Array.Clear(_held);
        if (_screen is { } screen)
        {
            for (var h = 0; h < screen.ShownHands; h++)
            {
                for (var p = 0; p < 5; p++)
                {
                    screen.ShowCardBack(h, p);
                }
                screen.ShowHandUntinted(h);
            }
        }
    }

    public decimal DenominationValue => Denominations.Current((VideoPoker.Platform.Engine.Current?.GameRun ?? new VideoPoker.Platform.GameRun()).Settings, (VideoPoker.Platform.Engine.Current?.GameRun ?? new VideoPoker.Platform.GameRun()).Log);

    public void SetUpDenominations(ScreenObject coinsSelection)
    {
    }

    public void PlaySfx(string name, int slot)
    {
    }

    public void ShowInterstitial()
    {
    }
}
