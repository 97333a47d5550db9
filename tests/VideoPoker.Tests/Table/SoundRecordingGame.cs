/*
 * Stands between the table screen and a StandaloneTableGame, passing calls and properties straight
 * on, except that sounds and adverts are written to the caller's list and go no further. It keeps
 * no game state, so a test may change the inner game directly and the screen sees the change
 * through this wrapper. Entries stay in call order.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Table;

namespace VideoPoker.Tests.Table;

/// <summary>The stand-alone game with its sounds and advert requests recorded.</summary>
internal sealed class SoundRecordingGame(StandaloneTableGame inner, List<string> calls) : ITableGame
{
    /// <summary>
    /// The setter writes through, so a hand count set here is the inner game's count too.
    /// </summary>
    public int NumberOfHands { get => inner.NumberOfHands; set => inner.NumberOfHands = value; }

    public CurrentGameType GameType => inner.GameType;

    public decimal WalletCoins => inner.WalletCoins;

    public int CurrentBet => inner.CurrentBet;

    public VideoPoker.Play.TableEvents Events => inner.Events;

    public void ShowOn(VideoPoker.Play.ITablePresentation screen) => inner.ShowOn(screen);

    public void StopShowingOn(VideoPoker.Play.ITablePresentation screen) => inner.StopShowingOn(screen);

    public int CurrentHandIndex => inner.CurrentHandIndex;

    public decimal DenominationValue => inner.DenominationValue;

    public void NextHandCount() => inner.NextHandCount();

    public void ReassignCurrentBet() => inner.ReassignCurrentBet();

    public bool ChooseBet(int bet) => inner.ChooseBet(bet);

    public int GetIndexForWiningHand(PokerHands.Hands result) => inner.GetIndexForWiningHand(result);

    public IReadOnlyList<PokerHands.Hands> PaytableRows => inner.PaytableRows;

    public IReadOnlyList<int> PaytablePays => inner.PaytablePays;

    public bool IsCardHeld(int index) => inner.IsCardHeld(index);

    public void RefreshPlayerHands() => inner.RefreshPlayerHands();

    public void ResetCardEffects() => inner.ResetCardEffects();

    public void SetUpDenominations(ScreenObject coinsSelection) => inner.SetUpDenominations(coinsSelection);

    /// <summary>
    /// A sound named "hold" for slot 2 is recorded as "hold@2".
    /// </summary>
    public void PlaySfx(string name, int slot) => calls.Add($"{name}@{slot}");

    public void ShowInterstitial() => calls.Add("advert");
}
