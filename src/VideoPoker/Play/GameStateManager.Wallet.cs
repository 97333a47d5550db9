using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Play;

public sealed partial class GameStateManager : ITableWallet
{
    /// <summary>The wallet balance in credits (hundredths of a wallet coin), exact.</summary>
    public long WalletCredits { get; private set; }

    /// <summary>The wallet balance in wallet coins, exact (<see cref="WalletCredits"/> / 100).</summary>
    public decimal GameCoins => Money.ToCoins(WalletCredits);

    /// <summary>
    /// Makes the wallet follow the table's balance and writes it under "gameCoins". Called by
    /// the table controller whenever its credits change.
    /// </summary>
    /// <remarks>
    /// A balance outside 0 to <see cref="Money.MaxCredits"/> cannot come from play; it is kept
    /// within that range with an error line rather than stored as a value no later run could read.
    /// </remarks>
    /// <returns>False when the settings could not be saved (the balance is set all the same).</returns>
    public bool UpdateCredits(long credits)
    {
        var kept = Math.Clamp(credits, 0, Money.MaxCredits);
        if (kept != credits)
        {
            GameRun.Log.LogError($"Wallet: table balance {credits} credits is out of range; kept as {kept}");
        }
        WalletCredits = kept;
        return WalletStorage.StoreDurably(GameRun.Settings, WalletCredits);
    }

    /// <summary>
    /// The one entry point for coins granted outside a game (bonus chest, prize wheel, store,
    /// adverts): adds them and writes the wallet, which is also the balance of an open table, then
    /// refreshes the lobby's and the table's displays.
    /// </summary>
    /// <param name="coins">
    /// Wallet coins, exact. A part below a hundredth is rounded to the nearest credit with a log
    /// line; a negative amount is refused with an error line (grants only add).
    /// </param>
    /// <returns>
    /// False when the settings could not be saved (the coins are in the wallet, in memory only,
    /// and every later save writes them); true otherwise, also for a refused amount.
    /// </returns>
    public bool AddCoins(decimal coins)
    {
        if (coins < 0)
        {
            GameRun.Log.LogError($"Wallet: refused to add a negative amount of {coins} coins");
            return true;
        }
        if (!Money.TryToCredits(coins, out var credits))
        {
            // Beyond any balance the game keeps: the addition below clamps it with an error line.
            credits = Money.MaxCredits;
        }
        else if (Money.HasFractionOfACredit(coins))
        {
            GameRun.Log.Log($"Wallet: {coins} coins has a fraction of a cent; added as {Money.ToCashString(credits)}");
        }
        return AddCredits(credits);
    }

    /// <summary><see cref="AddCoins"/> for an amount already in credits.</summary>
    public bool AddCredits(long credits)
    {
        if (credits < 0)
        {
            GameRun.Log.LogError($"Wallet: refused to add a negative amount of {credits} credits");
            return true;
        }
        var total = Money.AddClamped(WalletCredits, credits, out var clamped);
        if (clamped)
        {
            GameRun.Log.LogError(
                $"Wallet: adding {credits} credits to {WalletCredits} passes the largest balance kept; " +
                $"the wallet holds {Money.ToCashString(total)} coins");
        }

        WalletCredits = total;
        var saved = WalletStorage.StoreDurably(GameRun.Settings, WalletCredits);
        Live(WalletLinks.Of(GameRun).Lobby())?.RefreshWalletDisplay();
        Live(WalletLinks.Of(GameRun).TableScreen())?.RefreshWalletDisplay();
        return saved;
    }

    // A link may answer with a component its scene has destroyed; that counts as absent.
    private static T? Live<T>(T? linked)
        where T : class => linked is Component c && !IsLive(c) ? null : linked;

    long ITableWallet.Credits => WalletCredits;

    bool ITableWallet.SetCredits(long credits) => UpdateCredits(credits);
}
