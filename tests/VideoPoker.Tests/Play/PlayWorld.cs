using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Tests.Play;

/// <summary>
/// The headless game (whose statics are put back when made and disposed), with a settings
/// store to start from and scenes built by the test.
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    private readonly HeadlessGame _game;

    /// <param name="settings">A settings store to start from (the one a previous run left), or null for an empty one.</param>
    /// <param name="resources">The pictures and sounds of the run, or null for none.</param>
    public PlayWorld(ISettingsStore? settings = null, IResourceLoader? resources = null)
    {
        _game = new HeadlessGame(services: new() { Settings = settings, Resources = resources });
        Settings = _game.Run.Settings;
    }

    public Engine Engine => _game.Engine;

    public ISettingsStore Settings { get; }

    public VideoPoker.Platform.Testing.RecordingLog Log => _game.Log;

    public SilentSoundSystem Sound => _game.Sound;

    /// <summary>Registers a scene built by <paramref name="build"/> under <paramref name="name"/>.</summary>
    public void Scene(string name, Action<Scene> build) => _game.Register(name, build);

    /// <summary>Loads a scene between frames (built and woken; nothing started yet).</summary>
    public void LoadNow(string name) => _game.LoadScene(name);

    public void Frames(int count = 1) => _game.Step(count);

    /// <summary>A scene holding one object with a wallet on it, as the lobby's scene data has.</summary>
    public static void WalletScene(Scene scene) => scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();

    public void Dispose() => _game.Dispose();
}
