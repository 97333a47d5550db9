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

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public TableAdvice advice = null!;
    public AdviceLine line = null!;

    /// <summary>The label of the toggle button.</summary>
    public Text toggleLabel = null!;
#pragma warning restore IDE1006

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
        IsOn = ReadMode(GameServices.Settings, GameServices.Log);
        Listen(EventManager.Game.OnRedeal, OnRedeal);
    }

    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        if (IsOn)
        {
            advice.Prepare();
        }
    }

    /// <summary>The TRAINER press: turns the mode on or off and stores it.</summary>
    public void Toggle()
    {
        IsOn = !IsOn;
        GameServices.Settings.SetInt(Key, IsOn ? 1 : 0);
        GameServices.Settings.Save();
        Refresh();
        if (IsOn)
        {
            advice.Prepare();
            line.Show("TRAINER", "Deal, hold and draw: each hold is checked against the best one.");
        }
        else
        {
            line.Hide();
        }
    }

    private void OnRedeal()
    {
        if (!IsOn)
        {
            return;
        }
        var mask = advice.HeldMask();
        if (!advice.TryReview(mask, out var chosen, out var best))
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
                var lost = TableAdvice.GivenUp(chosen, best, advice.DealtBet).ToDecimalString(3);
                LastVerdict = $"Not best. Best was {advice.DescribeHold(best.Mask)}; gave up {lost} bet units a hand.";
            }
        }
        line.Show("TRAINER", LastVerdict, warning: LastVerdict.StartsWith("Not best", StringComparison.Ordinal));
        Refresh();
    }

    private void Refresh()
    {
        toggleLabel.Value = IsOn ? "TRAINER\nON" : "TRAINER\nOFF";
        line.SetTally(IsOn ? string.Format(CultureInfo.InvariantCulture, "Decisions {0}", Decisions) : "");
        line.SetErrors(IsOn ? string.Format(CultureInfo.InvariantCulture, "Errors {0}", Errors) : "", Errors > 0);
    }
}
