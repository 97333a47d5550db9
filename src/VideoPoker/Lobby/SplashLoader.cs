using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The splash screen: after a two-second pause it fades in the play button, which loads the
/// lobby. Nothing else leads from the splash to the lobby (Enter or Space press the button once
/// it shows).
/// </summary>
public sealed class SplashLoader : Component
{
    /// <summary>The lobby scene the play button opens.</summary>
    public const string LobbyScene = "Lobby";

    /// <summary>Seconds before the play button fades in.</summary>
    public const float Pause = 2f;

    /// <summary>Seconds the play button takes to fade in.</summary>
    public const float FadeIn = 1f;

    /// <summary>The play button, hidden until the pause ends (scene data).</summary>
    public Button PlayButton { get; set; } = null!;

    protected override void Awake() => ButtonImage()?.FadeTo(0f, 0.01f);

    protected override void Start() => Invoke(LoadGameOnDelay, Pause);

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        if ((Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space)) && PlayButton.ScreenObject.ActiveInHierarchy)
        {
            PlayButton.Press();
        }
    }

    /// <summary>Shows the play button and fades it in.</summary>
    public void LoadGameOnDelay()
    {
        PlayButton.ScreenObject.SetActive(true);
        ButtonImage()?.FadeTo(1f, FadeIn);
    }

    /// <summary>"tap", then the lobby.</summary>
    public void PlayGameAction()
    {
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        Scenes.LoadScene(LobbyScene);
    }

    private Image? ButtonImage() => PlayButton.ScreenObject.GetComponent<Image>();
}
