using VideoPoker.Platform.Statics;

namespace VideoPoker.Play;

/// <summary>
/// Where <see cref="GameStateManager.AddCoins"/> finds the live table controller, the lobby and
/// the table screen. Each is a lookup asked at the moment coins are added, so it answers for
/// what is live then: the table controller is found as <see cref="GameManager.Instance"/>; the
/// lobby registers its lobby link, the table screen <c>() =&gt; UIManager.Instance</c>.
/// </summary>
/// <remarks>
/// The wallet lives for the whole run while the lobby and the table come and go with their
/// scenes; the lookups keep the wallet free of references to them, and a lookup answering null
/// (nothing live) is skipped.
/// </remarks>
public static class WalletLinks
{
    static WalletLinks() => StaticSlots.Register(ResetForTests);

    /// <summary>The live table controller, or null.</summary>
    public static Func<IWalletTable?> Table { get; set; } = LiveTable;

    /// <summary>The lobby while it is showing (the lobby link), or null.</summary>
    public static Func<IWalletDisplay?> Lobby { get; set; } = static () => null;

    /// <summary>The live table screen, or null.</summary>
    public static Func<IWalletDisplay?> TableScreen { get; set; } = static () => null;

    private static IWalletTable? LiveTable() => GameManager.Instance;

    /// <summary>Puts every lookup back to its default (registered with the run-wide reset).</summary>
    internal static void ResetForTests()
    {
        Table = LiveTable;
        Lobby = static () => null;
        TableScreen = static () => null;
    }
}
