using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Run;

/// <summary>
/// The key help: F1 shows the list of keys over the screen, F1 or Escape (or its close button)
/// hides it. Lives on an object that stays active; <see cref="Panel"/> is what shows.
/// </summary>
/// <remarks>
/// While the help is shown, every <see cref="KeyBinding"/> reads as not pressed, the help takes
/// Escape from the engine and the pop-ups (<see cref="IClaimsEscape"/>), and its backdrop takes
/// the pointer: nothing under it acts. It keeps the keys to the end of the frame it closes in, so
/// the Escape that closes it closes nothing else, whichever component reads it first.
/// </remarks>
public sealed class KeyHelp : Component, IClaimsEscape
{
    // The help shown last in the run: a scene has one, and the lobby's and the table's never live together.
    private InstanceSlot<KeyHelp> Shown => InstanceSlot<KeyHelp>.Of(GameRun);

    private long _closedOnFrame = -1;

    /// <summary>The list of keys with its backdrop, hidden while the help is closed.</summary>
    public ScreenObject Panel { get; set; } = null!;

    /// <summary>True while a key help of <paramref name="run"/> is shown, and to the end of the frame it was closed in.</summary>
    public static bool HoldsKeysIn(GameRun run) => InstanceSlot<KeyHelp>.Of(run).Current is { } help && help.HoldsKeysNow;

    public bool IsOpen => Panel.IsAlive && Panel.ActiveSelf;

    public bool ClaimsEscape => IsActiveAndEnabled && HoldsKeysNow;

    private bool HoldsKeysNow => IsOpen || _closedOnFrame == Time.FrameCount;

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        Panel.SetActive(true);
        Shown.Replace(this);
        Tap();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Panel.SetActive(false);
        _closedOnFrame = Time.FrameCount;
        Tap();
    }

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        var input = Input;
        if (KeyList.Help.PressedIndexUnderHelp(input) >= 0)
        {
            if (IsOpen)
            {
                Close();
            }
            else
            {
                Open();
            }
        }
        else if (IsOpen && KeyList.Back.PressedIndexUnderHelp(input) >= 0)
        {
            Close();
        }
    }

    protected override void OnDestroy() => Shown.Release(this);

    private void Tap() => AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
}
