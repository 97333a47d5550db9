using VideoPoker.Platform.Ui;

namespace VideoPoker.Run;

/// <summary>
/// One row of the settings screen: a title on the left and its control on the right. The scene
/// data builds the row's texts and buttons and hands the texts to the row, which writes the
/// current value into them whenever the screen refreshes.
/// </summary>
public abstract class SettingRow(string title)
{
    public string Title { get; } = title;

    /// <summary>Writes the current value into the row's texts.</summary>
    public abstract void Refresh();
}

/// <summary>A setting that is on or off, shown on its button as "ON" or "OFF".</summary>
public sealed class ToggleRow(string title, Func<bool> read, Action<bool> write) : SettingRow(title)
{
    public Text? ValueText { get; set; }

    public bool Value => read();

    public void Toggle()
    {
        write(!read());
        Refresh();
    }

    public override void Refresh()
    {
        if (ValueText is { } text)
        {
            text.Value = read() ? "ON" : "OFF";
        }
    }
}

/// <summary>A setting with a few named choices; its button steps to the next one, round again after the last.</summary>
public sealed class ChoiceRow(string title, IReadOnlyList<string> choices, Func<int> read, Action<int> write) : SettingRow(title)
{
    public Text? ValueText { get; set; }

    public IReadOnlyList<string> Choices => choices;

    public void Next()
    {
        write((Math.Clamp(read(), 0, choices.Count - 1) + 1) % choices.Count);
        Refresh();
    }

    public override void Refresh()
    {
        if (ValueText is { } text)
        {
            text.Value = choices[Math.Clamp(read(), 0, choices.Count - 1)];
        }
    }
}

/// <summary>A sound that is on or off and has a volume, stepped down and up by the row's two buttons.</summary>
public sealed class VolumeRow(string title, Func<bool> readOn, Action<bool> writeOn, Func<float> readVolume, Action<float> writeVolume)
    : SettingRow(title)
{
    public Text? SwitchText { get; set; }

    public Text? VolumeText { get; set; }

    public void Toggle()
    {
        writeOn(!readOn());
        Refresh();
    }

    /// <summary>Moves the volume by <paramref name="steps"/> steps of <see cref="SoundPreferences.VolumeStep"/>; a step up turns the sound on.</summary>
    public void Step(int steps)
    {
        writeVolume(SoundPreferences.Stepped(readVolume(), steps));
        if (steps > 0 && !readOn())
        {
            writeOn(true);
        }
        Refresh();
    }

    public override void Refresh()
    {
        if (SwitchText is { } on)
        {
            on.Value = readOn() ? "ON" : "OFF";
        }
        if (VolumeText is { } volume)
        {
            volume.Value = SoundPreferences.Percent(readVolume());
        }
    }
}

/// <summary>Something done once on a press, after the player confirms <see cref="Question"/>.</summary>
public sealed class ActionRow(string title, string buttonLabel, string question, Action act) : SettingRow(title)
{
    public string ButtonLabel { get; } = buttonLabel;

    public string Question { get; } = question;

    /// <summary>The line under the title after the action ran (scene data; optional).</summary>
    public Text? NoteText { get; set; }

    public string DoneNote { get; init; } = "";

    public void Run()
    {
        act();
        if (NoteText is { } note)
        {
            note.Value = DoneNote;
        }
    }

    public override void Refresh()
    {
        if (NoteText is { } note)
        {
            note.Value = "";
        }
    }
}

/// <summary>A line of information the player reads, such as where the game keeps its data.</summary>
public sealed class InfoRow(string title, Func<string> read) : SettingRow(title)
{
    public Text? ValueText { get; set; }

    public override void Refresh()
    {
        if (ValueText is { } text)
        {
            text.Value = read();
        }
    }
}

/// <summary>
/// Room kept in the screen's layout for a setting that is wired later: the row takes its place
/// in the list but shows nothing until a real row replaces it.
/// </summary>
public sealed class ReservedRow(string title) : SettingRow(title)
{
    public override void Refresh()
    {
    }
}
