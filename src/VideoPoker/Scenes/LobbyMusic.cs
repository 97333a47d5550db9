using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data of the lobby: starts the lobby music on the lobby's first frame (the table stops
/// it), or, while the music is still being made on a worker, on the first frame after it is
/// ready, so the lobby never waits for it.
/// </summary>
public sealed class LobbyMusic : Component
{
    private bool _started;

    protected override void Start() => StartWhenReady();

    protected override void Update()
    {
        if (!_started)
        {
            StartWhenReady();
        }
    }

    // While it waits, a look every tenth of a second; once it plays, nothing more to do.
    protected override double UpdateDueIn => _started ? OnlyWhenWoken : ReadyCheckSeconds;

    private const double ReadyCheckSeconds = 0.1;

    private void StartWhenReady()
    {
        if (!GameRun.Resources.IsSoundReady(ArtPaths.LobbyMusic))
        {
            return;
        }
        _started = true;
        AudioController.LiveIn(GameRun)?.PlayLobbyMusic(ArtPaths.LobbyMusic[AudioController.SoundFolder.Length..]);
    }
}
