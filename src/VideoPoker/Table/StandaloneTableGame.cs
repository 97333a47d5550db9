using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Run;

namespace VideoPoker.Table;

/// <summary>
/// A table with no game behind it: it keeps the hand count, a bet and holds of its own, and
/// reads the denomination from the stored "defaultCoins". The table screen uses it until a game
/// controller links itself, and its tests use it to drive the screen directly.
/// </summary>
public sealed class StandaloneTableGame : ITableGame
{
    private readonly bool[] _held = new bool[5];

    public int NumberOfHands { get; set; } = 1;

    public CurrentGameType GameType { get; set; } = CurrentGameType.kJacksOrBetter;

    public decimal WalletCoins { get; set; }

    public int CurrentBet { get; set; } = 1;

    public bool IsGameStarting { get; set; }

    public int CurrentHandIndex { get; set; }

    public void ReassignCurrentBet() => Play.EventManager.Credits.OnCurrentBetValueChanged.Raise(CurrentBet, CurrentBet);

    public bool ChooseBet(int bet)
    {
        if (bet is < 1 or > 5)
        {
            return false;
        }
        var old = CurrentBet;
        CurrentBet = bet;
        Play.EventManager.Credits.OnCurrentBetValueChanged.Raise(old, bet);
        return true;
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

    public void ResetTexts()
    {
    }

    public void RefreshPlayerHands() => Array.Clear(_held);

    public void ResetCardEffects()
    {
        Array.Clear(_held);
        if (UIManager.Instance is { } ui && ui)
        {
            for (var h = 0; h < ui.HandCardsList.Count; h++)
            {
                for (var p = 0; p < 5; p++)
                {
                    ui.ResetHelCardSprite(h, p);
                    ui.HandCardsList[h].CardImages[p].Color = Color.White;
                }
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
