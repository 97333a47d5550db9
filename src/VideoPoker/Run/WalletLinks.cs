using VideoPoker.Platform;

namespace VideoPoker.Run;

/// <summary>
/// Where the wallet's AddCoins finds the screens that show the wallet: the
/// lobby registers its lobby link, the table screen itself. Each is a lookup asked at the moment
/// coins are added, so it answers for what is live then.
/// </summary>
/// <remarks>
/// The wallet lives for the whole run while the lobby and the table come and go with their
/// scenes; the lookups keep the wallet free of references to them, and a lookup answering null
/// (nothing live) is skipped. An open table plays from the wallet's own balance, so it needs no
/// link. One set of links per run (<see cref="Of"/>).
/// </remarks>
public sealed class WalletLinks
{
    private WalletLinks()
    {
    }

    /// <summary>The links of <paramref name="run"/>.</summary>
    public static WalletLinks Of(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return run.Part(static _ => new WalletLinks());
    }

    /// <summary>The lobby while it is showing (the lobby link), or null.</summary>
    public Func<IWalletDisplay?> Lobby { get; set; } = static () => null;

    /// <summary>The live table screen, or null.</summary>
    public Func<IWalletDisplay?> TableScreen { get; set; } = static () => null;
}
