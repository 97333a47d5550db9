using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table.Trainer;

/// <summary>The small panel beside the main hand where the hint and the trainer write: a heading, a line, and the trainer's tally.</summary>
public sealed class AdviceLine : Component
{
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public ScreenObject panel = null!;
    public Text heading = null!;
    public Text message = null!;
    public Text tally = null!;
#pragma warning restore IDE1006

    /// <summary>Shows the panel with <paramref name="title"/> and <paramref name="text"/>.</summary>
    public void Show(string title, string text)
    {
        heading.Value = title;
        message.Value = text;
        panel.SetActive(true);
    }

    /// <summary>The trainer's running count; empty hides it.</summary>
    public void SetTally(string text) => tally.Value = text;

    public void Hide() => panel.SetActive(false);
}
