namespace VideoPoker.Play;

// A game interrupted before its payout (the game was killed, or quit with a hand dealt), played
// on at the next start: the same paytable, bet and dealt cards, the holds as saved, and a draw
// from a fresh shuffle of what is left in each deck (no card still to come was ever saved).
public sealed partial class TableSession
{
    /// <summary>
    /// Puts the table back as <paramref name="game"/> was dealt: its paytable seated, its bet, fresh
    /// decks with its dealt cards dealt again to the main hand. False with the reason when the
    /// table cannot take it (another variant or hand count, a paytable or deal that does not check out).
    /// </summary>
    public bool TryDealAgain(GameInProgress game, out string problem)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (GameType != game.Variant || NumberOfHands != game.Hands)
        {
            problem = $"the table opened at {GameType} with {NumberOfHands} hands";
            return false;
        }
        if (!Pay.Paytable.TryCreate(game.Variant, game.Pays, game.RoyalAtMaxBet, out var paytable, out problem))
        {
            return false;
        }
        if (!paytable.Equals(Paytable))
        {
            Log.Log("The game's paytable is seated again: " + paytable);
            Seat(paytable, null);
        }
        if (!Decks.TryResumeDeal(game.Dealt, game.Hands, out problem))
        {
            return false;
        }
        Bet = game.Bet;
        ShouldResetCurrentBet = false;
        RefreshPlayerHands();
        DealMainHand();
        problem = "";
        return true;
    }

    /// <summary>
    /// A saved game this table cannot play on: its cost goes back to the wallet, in the same save
    /// that drops the game from <paramref name="settings"/>, so the balance is the one from before
    /// the game; the decks are shuffled afresh.
    /// </summary>
    /// <returns>False when the wallet could not make the balance permanent (it is set all the same).</returns>
    public bool GiveBack(GameInProgress game, Platform.Services.ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(game);
        GameInProgressStore.Clear(settings);
        var saved = SetCredits(Money.AddClamped(Credits, game.Cost, out _));
        Decks.ShuffleAllDecks();
        return saved;
    }
}
