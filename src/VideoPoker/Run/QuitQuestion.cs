using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;

namespace VideoPoker.Run;

/// <summary>
/// "Quit the game?": asked when Escape reaches no pop-up, on every screen of the run. Enter or
/// YES quits, Escape or NO goes back to the game. Lives for the whole run; its object stays
/// active and only its panel is shown and hidden.
/// </summary>
/// <remarks>
/// <para>While the question is shown it claims Escape and the screens under it ignore their keys
/// (they read <see cref="EscapeClaim.IsClaimed"/>), so Enter answers the question and deals no game.</para>
/// <para>With the window's keyboard the engine hands it the unclaimed Escape
/// (<see cref="Engine.EscapeQuits"/>); when Escape reaches the game instead (scripted presses), it
/// takes the unclaimed Escape itself, so the question comes the same way.</para>
/// </remarks>
public sealed class QuitQuestion : Component, IClaimsEscape, IAsksBeforeQuitting
{
    public const string Question = "Quit the game?";

    private InstanceSlot<QuitQuestion> Slot => InstanceSlot<QuitQuestion>.Of(GameRun);

    /// <summary>The question's pop-up (backdrop, text and buttons), hidden until asked.</summary>
    public ScreenObject Panel { get; set; } = null!;

    public static QuitQuestion? LiveIn(GameRun run) => InstanceSlot<QuitQuestion>.Of(run).Current;

    public bool IsOpen => Panel is { } p && p.ActiveSelf;

    public bool ClaimsEscape => IsActiveAndEnabled && IsOpen;

    protected override void Awake()
    {
        DontDestroyOnLoad(ScreenObject);
        if (!Slot.TryClaim(this))
        {
            Destroy(ScreenObject);
        }
    }

    protected override void OnDestroy() => Slot.Release(this);

    public void AskToQuit()
    {
        GameRun.Log.Log("Quit asked: waiting for the player's answer");
        Panel.SetActive(true);
    }

    /// <summary>YES (or Enter): the game quits after this frame; the question stays up until then, so Enter reaches nothing under it.</summary>
    public void Confirm()
    {
        if (!IsOpen)
        {
            return;
        }
        GameRun.Log.Log("Quit confirmed");
        Engine.RequestQuit();
    }

    /// <summary>NO (or Escape): back to the game.</summary>
    public void Cancel() => Panel.SetActive(false);

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        if (!IsOpen)
        {
            if (!Engine.EscapeQuits && Input.WasKeyPressed(Key.Escape) && !EscapeClaim.IsClaimed(Engine))
            {
                AskToQuit();
            }
            return;
        }
        if (Input.WasKeyPressed(Key.Enter))
        {
            Confirm();
        }
        else if (Input.WasKeyPressed(Key.Escape))
        {
            Cancel();
        }
    }
}
