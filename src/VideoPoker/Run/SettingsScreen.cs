using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Run;

/// <summary>
/// The settings pop-up, the same in the lobby and at the table: a list of rows (sound, music,
/// game speed, trainer mode, the statistics' reset, the data folder), each applied and stored
/// the moment it changes. An action asks first on a small confirmation panel.
/// </summary>
/// <remarks>The rows and their texts and buttons are scene data (<c>Scenes/SettingsPanel.cs</c>).</remarks>
public sealed class SettingsScreen : Component, IClaimsEscape
{
    /// <summary>The pop-up as a whole (backdrop and panel).</summary>
    public ScreenObject Screen { get; set; } = null!;

    /// <summary>The confirmation panel over the rows.</summary>
    public ScreenObject Confirm { get; set; } = null!;

    public Text ConfirmQuestion { get; set; } = null!;

    private ActionRow? _asking;

    public List<SettingRow> Rows { get; } = [];

    public bool IsOpen => Screen.ActiveSelf;

    public bool IsAsking => Confirm.ActiveSelf;

    /// <summary>While shown (the component sits on the pop-up), Escape answers NO or closes instead of quitting the game.</summary>
    public bool ClaimsEscape => IsActiveAndEnabled;

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        if (!Input.WasKeyPressed(Key.Escape))
        {
            return;
        }
        if (IsAsking)
        {
            ConfirmNo();
        }
        else
        {
            Close();
        }
    }

    /// <summary>The settings button: "tap", every row refreshed, the pop-up shown.</summary>
    public void Open()
    {
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        Refresh();
        Confirm.SetActive(false);
        Screen.SetActive(true);
    }

    public void Close()
    {
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        Confirm.SetActive(false);
        Screen.SetActive(false);
    }

    public void Refresh()
    {
        foreach (var row in Rows)
        {
            row.Refresh();
        }
    }

    /// <summary>An action row's button: asks its question before anything is done.</summary>
    public void Ask(ActionRow row)
    {
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        _asking = row;
        ConfirmQuestion.Value = row.Question;
        Confirm.SetActive(true);
    }

    /// <summary>The confirmation's YES: runs the action asked about.</summary>
    public void ConfirmYes()
    {
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        Confirm.SetActive(false);
        var row = _asking;
        _asking = null;
        row?.Run();
    }

    /// <summary>The confirmation's NO: nothing is done.</summary>
    public void ConfirmNo()
    {
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        _asking = null;
        Confirm.SetActive(false);
    }

    /// <summary>A row's press, with the tap every button makes.</summary>
    public void Press(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        action();
    }
}
