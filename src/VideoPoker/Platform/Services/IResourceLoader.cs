using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Platform.Services;

/// <summary>
/// Packaged resources by path, such as "Sounds/tap" or "Paytable/kDeucesWild".
/// A missing resource reads as absent (null), never as an exception.
/// </summary>
public interface IResourceLoader
{
    /// <summary>A picture by path, or null when there is none.</summary>
    Picture? LoadPicture(string path);

    SoundClip? LoadSound(string path);

    /// <summary>
    /// False while the sound at <paramref name="path"/> is still being made on a worker: a load
    /// now would wait for it. A caller that must not wait (a scene's first frame) loads it later.
    /// </summary>
    bool IsSoundReady(string path) => true;
}
