using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>
/// Every step of a table's game on disk before it is shown: the deal with the balance after its
/// cost, each hold, and the draw with its payout and the game cleared, each in one save of the
/// settings that also hold the wallet (see <see cref="GameInProgressStore"/>).
/// </summary>
/// <remarks>
/// A step whose save fails is taken back in memory, so the disk and the game agree on where the
/// game stands: the screen is told why and shows nothing of the step. What was saved before stays.
/// </remarks>
public sealed class TableSaves
{
    private readonly ISettingsStore _settings;
    private readonly IDiagnosticLog _log;

    public TableSaves(ISettingsStore settings, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        _settings = settings;
        _log = log;
    }

    /// <summary>The settings the game is saved in.</summary>
    public ISettingsStore Settings => _settings;

    /// <summary>The game saved for the table's current game, as last written (null between games).</summary>
    public GameInProgress? Saved { get; private set; }

    /// <summary>The saved game goes on from <paramref name="game"/> (a game resumed after a restart).</summary>
    public void Resume(GameInProgress game) => Saved = game;

    /// <summary>
    /// The balance after the cost and the dealt game in one save. On failure both are taken back
    /// (the balance stays) and the reason is returned.
    /// </summary>
    public bool SaveDeal(TableSession session, long cost, out string problem)
    {
        var old = session.Credits;
        var after = old - cost;
        var game = GameInProgress.Of(session, cost, after);
        GameInProgressStore.Put(_settings, game);
        if (session.SetCredits(after))
        {
            Saved = game;
            _log.Log($"Game saved at the deal: {game.Variant}, {game.Hands} hands, bet {game.Bet} at {game.Denomination}, " +
                $"cost {cost} credits, balance {after} credits; dealt {game.DealtText}");
            problem = "";
            return true;
        }
        problem = Why();
        GameInProgressStore.Clear(_settings);
        session.SetCredits(old);
        _log.LogError($"The deal could not be saved: no game is started and the balance stays at {old} credits");
        return false;
    }

    /// <summary>The holds of the saved game as they stand now; false with the reason when they could not be saved.</summary>
    public bool SaveHolds(int heldMask, out string problem)
    {
        problem = "";
        if (Saved is not { } game || game.HeldMask == heldMask)
        {
            return true;
        }
        GameInProgressStore.Put(_settings, game with { HeldMask = heldMask });
        if (_settings.TrySave())
        {
            Saved = game with { HeldMask = heldMask };
            _log.Log("Game saved: holds " + Saved.HoldsText);
            return true;
        }
        problem = Why();
        GameInProgressStore.Put(_settings, game);
        _log.LogError($"The holds {GameInProgress.HoldText(heldMask)} could not be saved; the game stays at holds {game.HoldsText}");
        return false;
    }

    /// <summary>
    /// The balance after the payout and no game in progress, in one save. On failure the balance
    /// before the payout and the saved game are put back and the reason is returned.
    /// </summary>
    public bool SavePayout(TableSession session, long balance, out string problem)
    {
        var old = session.Credits;
        var game = Saved;
        GameInProgressStore.Clear(_settings);
        if (session.SetCredits(balance))
        {
            Saved = null;
            _log.Log($"Game paid: won {balance - old} credits, balance {session.Credits} credits; holds {GameInProgress.HoldText(session.HeldMask())}");
            problem = "";
            return true;
        }
        problem = Why();
        if (game is not null)
        {
            GameInProgressStore.Put(_settings, game);
        }
        session.SetCredits(old);
        _log.LogError($"The draw could not be saved: it is not dealt, the game stays as dealt and the balance at {old} credits");
        return false;
    }

    /// <summary>Heads every message of a step that could not be saved.</summary>
    public const string NotSavedTitle = "YOUR PROGRESS CANNOT BE SAVED.";

    /// <summary>Said when a deal is refused because it could not be saved: <paramref name="why"/>, then what it means.</summary>
    public static string DealNotSaved(string why) =>
        $"{NotSavedTitle}\n{why} No game can be played until it can: your balance is unchanged.";

    /// <summary>Said when a hold could not be saved: it is not made.</summary>
    public static string HoldNotSaved(string why) =>
        $"{NotSavedTitle}\n{why} The hold is not made: try again, or quit and the game goes on as it was saved.";

    /// <summary>Said when a draw could not be saved: it is not dealt.</summary>
    public static string DrawNotSaved(string why) =>
        $"{NotSavedTitle}\n{why} The draw is not dealt: press DEAL to try again, or quit and the game goes on as it was saved.";

    /// <summary>
    /// Why the settings could not be saved, as a sentence for the player: the store's own reason
    /// (the folder that cannot be written, named; a full disk only when it is full), or that the
    /// data folder cannot be written when the store does not say.
    /// </summary>
    public string Why()
    {
        var problem = _settings.SaveProblem ?? "the data folder cannot be written";
        return char.ToUpperInvariant(problem[0]) + problem[1..] + ".";
    }
}
