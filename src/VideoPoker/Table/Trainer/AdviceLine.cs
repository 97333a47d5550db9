using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// The small panel beside the main hand where the hint and the trainer write: a heading, a line,
/// and the trainer's tally with its errors, which are written in a warning colour once there are any.
/// </summary>
public sealed class AdviceLine : Component
{
    /// <summary>The colour of a mistake: a hold that was not the best, and the count of them.</summary>
    public static readonly Color Warning = Color.FromBytes(255, 120, 70);

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public ScreenObject panel = null!;
    public Text heading = null!;
    public Text message = null!;
    public Text tally = null!;

    /// <summary>The trainer's error count, beside the tally.</summary>
    public Text? errors;

    /// <summary>The colour of an ordinary line and of a count with no error (scene data).</summary>
    public Color messageColor = Color.White;
    public Color tallyColor = Color.White;
#pragma warning restore IDE1006

    /// <summary>Shows the panel with <paramref name="title"/> and <paramref name="text"/>, in the warning colour for a mistake.</summary>
    public void Show(string title, string text, bool warning = false)
    {
        heading.Value = title;
        message.Value = text;
        message.Color = warning ? Warning : messageColor;
        panel.SetActive(true);
    }

    /// <summary>The trainer's running count; empty hides it.</summary>
    public void SetTally(string text) => tally.Value = text;

    /// <summary>The trainer's errors: "Errors n", in the warning colour from the first one; empty hides it.</summary>
    public void SetErrors(string text, bool any)
    {
        if (errors is null)
        {
            return;
        }
        errors.Value = text;
        errors.Color = any ? Warning : tallyColor;
    }

    public void Hide() => panel.SetActive(false);
}
