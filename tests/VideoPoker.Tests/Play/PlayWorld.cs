using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Table;

namespace VideoPoker.Tests.Play;

/// <summary>
/// A headless engine with recording services, for the long-lived objects of play: a settings
/// store in memory, a log that keeps its lines, a silent sound system and a manual frame step.
/// Resets the statics it touches (services, kept singletons, event channels) when made and when disposed.
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public PlayWorld(MemorySettings? settings = null)
    {
        ResetStatics();
        Settings = settings ?? new MemorySettings();
        GameServices.Settings = Settings;
        GameServices.Log = Log;
        GameServices.Sound = Sound;
        Engine = new Engine { ThrowOnComponentException = true };
    }

    public Engine Engine { get; }

    public MemorySettings Settings { get; }

    public RecordingLog Log { get; } = new();

    public SilentSoundSystem Sound { get; } = new();

    /// <summary>Registers a scene built by <paramref name="build"/> under <paramref name="name"/>.</summary>
    public void Scene(string name, Action<Scene> build) => Engine.Scenes.Register(name, build);

    public void LoadNow(string name) => Assert.True(Engine.Scenes.LoadSceneNow(name));

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameSeconds);
        }
    }

    /// <summary>A scene holding one object with a wallet on it, as the lobby's scene data has.</summary>
    public static void WalletScene(Scene scene) => scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();

    public void Dispose()
    {
        Engine.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        GameServices.Reset();
        GameStateManager.ResetForTests();
        AudioController.ResetForTests();
        GameManager.ResetForTests();
        EventManager.ClearAllForTests();
    }
}
