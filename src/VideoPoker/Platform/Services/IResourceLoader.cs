using VideoPoker.Platform.Audio;

namespace VideoPoker.Platform.Services;

/// <summary>
/// Packaged resources by path, such as "Sounds/tap" or "Paytable/kDeucesWild".
/// A missing resource reads as absent (null), never as an exception.
/// </summary>
public interface IResourceLoader
{
    /// <summary>A picture by path (the type is <c>VideoPoker.Platform.Drawing.Picture</c>), or null.</summary>
    object? LoadPicture(string path);

    SoundClip? LoadSound(string path);
}
