using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker.Scenes;

// Opening the table directly, without the lobby: the variant to seat and the hand count.
public static partial class MainScene
{
    /// <summary>A start at the table: the variant to play and the hand count to open with.</summary>
    public sealed record TableStart(CurrentGameType Variant, int Hands = 1);

    // The run's request for its next table build; none for a normal visit from the lobby.
    private sealed class StartRequest
    {
        public TableStart? Next { get; set; }
    }

    /// <summary>The next table <paramref name="run"/> builds starts as <paramref name="start"/> says (read and cleared by that build).</summary>
    public static void StartAt(GameRun run, TableStart start)
    {
        ArgumentNullException.ThrowIfNull(run);
        Request(run).Next = start;
    }

    /// <summary>The start <paramref name="run"/>'s next table build will make, or null for a normal visit from the lobby.</summary>
    public static TableStart? PendingStart(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return Request(run).Next;
    }

    private static StartRequest Request(GameRun run) => run.Part(static _ => new StartRequest());

    /// <summary>
    /// Whether the stored settings hold a game interrupted before its payout, which the next table
    /// opened resumes (so a normal start opens the table, seated as it was). A saved game that
    /// cannot be played on is settled here instead (see <see cref="GameInProgressStore"/>).
    /// </summary>
    public static bool HasInterruptedGame(ISettingsStore settings, IDiagnosticLog log) =>
        GameInProgressStore.Settle(settings, log) is not null;

    /// <summary>
    /// A variant given by name ("kJacksOrBetter", "JacksOrBetter", any case) or by number 1 to 42;
    /// false for anything else.
    /// </summary>
    public static bool TryParseVariant(string? text, out CurrentGameType variant) =>
        VariantNames.TryParse(text, out variant) && variant != CurrentGameType.kNone;

    private static void ApplyStart(Scene scene, ScreenObject controls, TableScreen ui)
    {
        var request = Request(scene.Engine.GameRun);
        if (request.Next is not { } start)
        {
            return;
        }
        request.Next = null;
        // The wallet kept from an earlier scene wins over this scene's copy, which removes itself.
        var wallet = GameStateManager.LiveIn(scene.Engine.GameRun) ?? scene.Find("GameStateManager")?.GetComponent<GameStateManager>();
        if (wallet is not null)
        {
            wallet.GameType = start.Variant;
        }
        if (start.Hands != 1)
        {
            var count = controls.AddComponent<StartingHandCount>();
            count.Hands = start.Hands;
            count.Screen = ui;
        }
    }
}
