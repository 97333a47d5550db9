using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Run;

namespace VideoPoker.Scenes;

/// <summary>Scene data of the lobby: starts the lobby music on the lobby's first frame (the table stops it).</summary>
public sealed class LobbyMusic : Component
{
    protected override void Start() =>
        AudioController.Instance?.PlayLobbyMusic(ArtPaths.LobbyMusic[AudioController.SoundFolder.Length..]);
}
