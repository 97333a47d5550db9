using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;

namespace VideoPoker.Table;

/// <summary>
/// A table with no game behind it: it keeps the hand count, a bet and holds of its own, and
/// reads the denomination from the stored "defaultCoins". The table screen uses it until a game
/// controller links itself, and its tests use it to drive the screen directly.
/// </summary>
public sealed class StandaloneTableGame : ITableGame
{
    private static readonly float[] Denominations =
        [0.01f, 0.05f, 0.25f, 1f, 5f, 25f, 100f, 500f, 1000f, 5000f, 10000f, 25000f, 50000f, 100000f, 500000f, 1000000f];

    private readonly bool[] _held = new bool[5];

    public int NumberOfHands { get; set; } = 1;

    public CurrentGameType GameType { get; set; } = CurrentGameType.kJacksOrBetter;

    public decimal WalletCoins { get; set; }

    public int CurrentBet { get; set; } = 1;

    public bool IsGameStarting { get; set; }

    public int CurrentHandIndex { get; set; }

    public void ReassignCurrentBet() => Play.EventManager.Credits.OnCurrentBetValueChanged.Raise(CurrentBet, CurrentBet);

    public int GetIndexForWiningHand(PokerHands.Hands result) => Array.IndexOf(PokerHands.gameHands, result);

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
            for (var h = 0; h < ui.handCardsList.Count; h++)
            {
                for (var p = 0; p < 5; p++)
                {
                    ui.ResetHelCardSprite(h, p);
                    ui.handCardsList[h].cardImages[p].Color = Color.White;
                }
            }
        }
    }

    public float DenominationValue
    {
        get
        {
            var index = GameServices.Settings.GetInt("defaultCoins", 2);
            return Denominations[index is >= 0 and < 16 ? index : 2];
        }
    }

    public void SetUpDenominations(ScreenObject coinsSelection)
    {
    }

    public void playSfx(string name, int slot)
    {
    }

    public void ShowInterstitial()
    {
    }
}
