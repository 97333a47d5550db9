using VideoPoker.Platform;
using VideoPoker.Run;

namespace VideoPoker.Scenes;

/// <summary>
/// Tells the player, in the screen's message pop-up, what was wrong with the settings file at
/// start (damaged and copied, unreadable and left alone, a wallet that could not be read): once a run, on the first screen
/// with a message pop-up that opens.
/// </summary>
public sealed class SettingsNotice : Component
{
    private Alert? _alert;

    /// <summary>Adds the notice to <paramref name="host"/>; it shows in <paramref name="alert"/>.</summary>
    public static void AddTo(ScreenObject host, Alert alert) => host.AddComponent<SettingsNotice>()._alert = alert;

    // After every other start of the first frame: the screen's own start hides its pop-ups.
    protected override void Start() => Invoke(Show, 0f);

    private void Show()
    {
        var told = GameRun.Part(static _ => new Told());
        if (GameRun.Settings is not { Notice: { } notice } || told.Done || !IsLive(_alert))
        {
            return;
        }
        told.Done = true;
        _alert.Updatetext(notice);
        _alert.ScreenObject.SetActive(true);
    }

    /// <summary>Whether the run has shown its notice: once a run.</summary>
    private sealed class Told
    {
        public bool Done { get; set; }
    }
}
