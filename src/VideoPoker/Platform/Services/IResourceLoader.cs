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
}
