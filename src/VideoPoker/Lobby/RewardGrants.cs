using VideoPoker.Platform;
using VideoPoker.Play;

namespace VideoPoker.Lobby;

/// <summary>
/// Pays a reward of the lobby (the chest, the wheel, a video, a purchase) into the wallet and
/// tells the player only what is on disk: the message of the reward once the save has worked,
/// <see cref="NotSavedMessage"/> when it has not.
/// </summary>
/// <remarks>
/// The caller writes what spent the reward (the chest's time, the free spin's time, the golden
/// spins left, the paid transaction) to the settings first, so that the wallet's save carries
/// both in one write: a crash before it keeps neither, one after it keeps both. A failed save
/// leaves both in memory, where the spent state stops the reward from paying again and every
/// later save writes them.
/// </remarks>
public static class RewardGrants
{
    /// <summary>What the player reads when a reward's save fails.</summary>
    public const string NotSavedMessage =
        "Your progress cannot be saved: the disk may be full. What you won stays only while the game is open.";

    /// <summary>
    /// Adds <paramref name="coins"/> and saves; shows <paramref name="messageWhenSaved"/> (if any)
    /// once saved, <see cref="NotSavedMessage"/> otherwise.
    /// </summary>
    /// <returns>True when the coins and everything written before them are on disk.</returns>
    public static bool Pay(GameRun run, decimal coins, string what, string? messageWhenSaved = null)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (GameStateManager.LiveIn(run) is not { } wallet)
        {
            run.Log.LogError($"{what}: no wallet is live for {coins} coins; nothing paid");
            return false;
        }
        if (!wallet.AddCoins(coins))
        {
            return NotSaved(run, what);
        }
        if (messageWhenSaved is not null)
        {
            PurchaseScreens.ShowAlert(run, messageWhenSaved);
        }
        return true;
    }

    /// <summary>Saves what was written so far (a reward without coins: golden spins); tells the player when it fails.</summary>
    public static bool Save(GameRun run, string what) => run.Settings.TrySave() || NotSaved(run, what);

    private static bool NotSaved(GameRun run, string what)
    {
        run.Log.LogError($"{what}: the settings could not be saved; the player is told");
        PurchaseScreens.ShowAlert(run, NotSavedMessage);
        return false;
    }
}
