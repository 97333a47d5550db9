using VideoPoker.Evaluation;

namespace VideoPoker.Table;

/// <summary>
/// The game as the table screen reads and drives it: the wallet's hand count, variant and
/// balance, the game controller's bet and phase, the multi-hand play's holds and resets, the
/// chosen denomination, sound and adverts.
///</summary>
/// <remarks>
/// The table screen reaches the rest of the game only through this, so that it can be shown and
/// tested on its own; the table scene's builder hands it the live implementation.
/// </remarks>
public interface ITableGame
{
    /// <summary>What the table announces; the screen raises its own animations' announcements (a card turned, a credit counted) here.</summary>
    Play.TableEvents Events { get; }

    /// <summary>The screen <paramref name="screen"/> shows this game from now on (it is told every step).</summary>
    void ShowOn(Play.ITablePresentation screen);

    /// <summary>The screen <paramref name="screen"/> is going: nothing is shown on it any more.</summary>
    void StopShowingOn(Play.ITablePresentation screen);

    /// <summary>The wallet's hand count (<c>GameStateManager.numberOfHands</c>).</summary>
    int NumberOfHands { get; set; }

    /// <summary>The variant chosen in the lobby (<c>GameStateManager.gameType</c>).</summary>
    CurrentGameType GameType { get; }

    /// <summary>The wallet in wallet coins (<c>GameStateManager.gameCoins</c>).</summary>
    decimal WalletCoins { get; }

    /// <summary>The game controller's bet per hand in bet units .</summary>
    int CurrentBet { get; }

    /// <summary>The hand whose holds count and which is being shown.</summary>
    int CurrentHandIndex { get; }

    /// <summary>The HANDS press: the next hand count, between games; the screen is told the new count.</summary>
    void NextHandCount();

    /// <summary>Sets the bet per hand to its own value, so that every bet display recomputes.</summary>
    void ReassignCurrentBet();

    /// <summary>Sets the bet per hand to <paramref name="bet"/> (1 to 5) between games; false (nothing changed) during a game.</summary>
    bool ChooseBet(int bet);

    /// <summary>The paytable row of a category.</summary>
    int GetIndexForWiningHand(PokerHands.Hands result);

    /// <summary>The paying categories of the table's paytable, best first.</summary>
    IReadOnlyList<PokerHands.Hands> PaytableRows { get; }

    /// <summary>The pay of each row of <see cref="PaytableRows"/> per bet unit, with a trailing 0.</summary>
    IReadOnlyList<int> PaytablePays { get; }

    bool IsCardHeld(int index);

    /// <summary>Rebuilds the hands for the current hand count.</summary>
    void RefreshPlayerHands();

    /// <summary>Clears the holds and turns every card of the layout face down.</summary>
    void ResetCardEffects();

    /// <summary>Wallet coins per bet unit of the chosen denomination.</summary>
    decimal DenominationValue { get; }

    /// <summary>Fills the denomination chooser on the table (<c>CoinsDenominations.SetValues</c>).</summary>
    void SetUpDenominations(Platform.ScreenObject coinsSelection);

    void PlaySfx(string name, int slot);

    /// <summary>Asks for a user-requested advert (<c>Admanager.ShowInterstitial</c>).</summary>
    void ShowInterstitial();
}
