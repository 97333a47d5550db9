using VideoPoker.Platform;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// A scene that a build of the executable adds to the game's own, opened by name with
/// <c>--scene</c> like them. The game itself adds none.
/// </summary>
public sealed record AddedScene(string Name, Action<Scene> Build);
