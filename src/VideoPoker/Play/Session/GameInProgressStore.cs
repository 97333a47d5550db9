using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>
/// Keeps the game in progress in the settings under "gameInProgress", beside the wallet: the
/// table puts it there at the deal, updates it at every hold and at the draw, and clears it at
/// the payout, each time in the same save as the balance it goes with.
/// </summary>
/// <remarks>
/// <para>
/// So the file on disk always holds either the balance before a game and no entry, the balance
/// after the game's cost with the game, or the balance after its payout and no entry: a game
/// killed at any moment is either resumed from where it was or was paid exactly once.
/// </para>
/// <para>
/// An entry that cannot be played on (damaged, hand-edited, written by an unknown version) is
/// settled once, when it is first read, with an error line and its text kept under
/// <see cref="UnreadableKey"/>. When its cost can still be trusted (it agrees with the entry's
/// bet, hand count and denomination), that cost is given back to the wallet: the game's cost was
/// taken in the same save that wrote the entry, so giving it back returns the player to the
/// balance before the game, neither creating coins nor losing them. When the cost cannot be
/// trusted the entry is dropped and nothing is given back: paying out an amount read from a
/// damaged entry could create coins, and the entry's text stays in the file for a person to look at.
/// </para>
/// <para>
/// A run on settings that are never saved (a practice game) neither resumes nor settles a stored
/// game: it leaves it for the next run that saves.
/// </para>
/// </remarks>
public static class GameInProgressStore
{
    public const string Key = "gameInProgress";

    /// <summary>Where an entry that could not be played on is copied (as text) when it is settled.</summary>
    public const string UnreadableKey = "gameInProgressUnreadable";

    /// <summary>Puts <paramref name="game"/> in the settings, in memory; the next save writes it.</summary>
    public static void Put(ISettingsStore settings, GameInProgress game)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(game);
        settings.SetString(Key, game.ToText());
    }

    /// <summary>No game in progress any more, in memory; the next save writes it.</summary>
    public static void Clear(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.DeleteKey(Key);
    }

    /// <summary>
    /// The stored game to resume, or null when there is none. An entry that cannot be played on is
    /// settled here (see the remarks): refunded into <paramref name="wallet"/> (the stored wallet
    /// when null) or dropped, and then gone.
    /// </summary>
    public static GameInProgress? Settle(ISettingsStore settings, IDiagnosticLog log, ITableWallet? wallet = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        if (!settings.HasKey(Key))
        {
            return null;
        }
        if (settings is UnsavedSettingsStore)
        {
            // A run that saves nothing (a practice game) would show the saved game's draw and then
            // leave it on disk to be played again with other holds: it stays for a normal start.
            log.Log($"A game interrupted before its payout waits for a run that saves; this one leaves it as it is");
            return null;
        }
        var text = settings.GetString(Key, "");
        if (GameInProgress.TryParse(text, out var game, out var problem))
        {
            return game;
        }
        settings.SetString(UnreadableKey, text);
        Clear(settings);
        if (GameInProgress.TryReadCost(text, out var cost))
        {
            wallet ??= new StoredWallet(settings, log);
            var balance = Money.AddClamped(wallet.Credits, cost, out _);
            var saved = wallet.SetCredits(balance);
            log.LogError(
                $"Saved game \"{Key}\" cannot be played on ({problem}): its cost of {cost} credits is given back, " +
                $"balance {wallet.Credits} credits{(saved ? "" : " (not saved yet)")}; the entry is kept under \"{UnreadableKey}\"");
        }
        else
        {
            var saved = settings.TrySave();
            log.LogError(
                $"Saved game \"{Key}\" cannot be played on ({problem}) and its cost cannot be read: nothing is given back; " +
                $"the entry is kept under \"{UnreadableKey}\"{(saved ? "" : " (not saved yet)")}");
        }
        return null;
    }
}
