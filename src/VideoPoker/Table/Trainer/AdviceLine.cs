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

    public ScreenObject Panel { get; set; } = null!;
    public Text Heading { get; set; } = null!;
    public Text Message { get; set; } = null!;
    public Text Tally { get; set; } = null!;

    /// <summary>The trainer's error count, beside the tally.</summary>
    public Text? Errors { get; set; }

    /// <summary>The colour of an ordinary line and of a count with no error (scene data).</summary>
    public Color MessageColor { get; set; } = Color.White;
    public Color TallyColor { get; set; } = Color.White;

    /// <summary>Shows the panel with <paramref name="title"/> and <paramref name="text"/>, in the warning colour for a mistake.</summary>
    public void Show(string title, string text, bool warning = false)
    {
        Heading.Value = title;
        Message.Value = text;
        Message.Color = warning ? Warning : MessageColor;
        Panel.SetActive(true);
    }

    /// <summary>The trainer's running count; empty hides it.</summary>
    public void SetTally(string text) => Tally.Value = text;

    /// <summary>The trainer's errors: "Errors n", in the warning colour from the first one; empty hides it.</summary>
    public void SetErrors(string text, bool any)
    {
        if (Errors is null)
        {
            return;
        }
        Errors.Value = text;
        Errors.Color = any ? Warning : TallyColor;
    }

    public void Hide() => Panel.SetActive(false);
}
