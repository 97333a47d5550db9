using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// Trainer mode: after each draw, says whether the hold was the best one and, if not, which was
/// and how much expected pay it gave up; counts the session's decisions and errors. The mode is
/// a toggle kept in the settings store under "trainerMode".
/// </summary>
/// <remarks>
/// A hold worth exactly as much as the best counts as best. A draw made before the analysis was
/// ready is not counted, and says so. The count starts at zero each time the table opens.
/// </remarks>
public sealed class TrainerCoach : Component
{
    /// <summary>The settings key of the mode: 1 on, 0 off.</summary>
    public const string Key = "trainerMode";

    public TableAdvice Advice { get; set; } = null!;
    public AdviceLine Line { get; set; } = null!;

    /// <summary>The label of the toggle button.</summary>
    public Text ToggleLabel { get; set; } = null!;

    public bool IsOn { get; private set; }

    /// <summary>Draws judged this session.</summary>
    public int Decisions { get; private set; }

    /// <summary>Judged draws whose hold was not the best.</summary>
    public int Errors { get; private set; }

    /// <summary>The last line written after a draw.</summary>
    public string LastVerdict { get; private set; } = "";

    /// <summary>
    /// The stored mode. Absent: off. Anything but 0 or 1 (a damaged or hand-edited file): off,
    /// with a log line.
    /// </summary>
    public static bool ReadMode(ISettingsStore settings, IDiagnosticLog log)
    {
        if (!settings.HasKey(Key))
        {
            return false;
        }
        var value = settings.GetInt(Key, int.MinValue);
        if (value is 0 or 1)
        {
            return value == 1;
        }
        log.LogError($"Trainer: \"{Key}\" holds no 0 or 1; trainer mode off");
        return false;
    }

    protected override void Awake()
    {
        IsOn = ReadMode(GameRun.Settings, GameRun.Log);
        if (Advice.Hands?.Session.Events is { } events)
        {
            Listen(events.OnRedeal, OnRedeal);
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        if (IsOn)
        {
            Advice.Prepare();
        }
    }

    /// <summary>The TRAINER press: turns the mode on or off and stores it.</summary>
    public void Toggle()
    {
        IsOn = !IsOn;
        GameRun.Settings.SetInt(Key, IsOn ? 1 : 0);
        GameRun.Settings.Save();
        Refresh();
        if (IsOn)
        {
            Advice.Prepare();
            Line.Show("TRAINER", "Deal, hold and draw: each hold is checked against the best one.");
        }
        else
        {
            Line.Hide();
        }
    }

    private void OnRedeal()
    {
        if (!IsOn)
        {
            return;
        }
        var mask = Advice.HeldMask();
        if (!Advice.TryReview(mask, out var chosen, out var best))
        {
            LastVerdict = "The analysis was not ready yet: this hand is not counted.";
        }
        else
        {
            Decisions++;
            if (TableAdvice.IsBest(chosen, best))
            {
                LastVerdict = "Best hold!";
            }
            else
            {
                Errors++;
                var lost = TableAdvice.GivenUp(chosen, best, Advice.DealtBet).ToDecimalString(3);
                LastVerdict = $"Not best. Best was {Advice.DescribeHold(best.Mask)}; gave up {lost} bet units a hand.";
            }
        }
        Line.Show("TRAINER", LastVerdict, warning: LastVerdict.StartsWith("Not best", StringComparison.Ordinal));
        Refresh();
    }

    private void Refresh()
    {
        ToggleLabel.Value = IsOn ? "TRAINER\nON" : "TRAINER\nOFF";
        Line.SetTally(IsOn ? string.Format(CultureInfo.InvariantCulture, "Decisions {0}", Decisions) : "");
        Line.SetErrors(IsOn ? string.Format(CultureInfo.InvariantCulture, "Errors {0}", Errors) : "", Errors > 0);
    }
}
