using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Platform.Services;

/// <summary>A resource loader that has nothing: every path reads as absent.</summary>
public sealed class EmptyResourceLoader : IResourceLoader
{
    public static readonly EmptyResourceLoader Instance = new();

    private EmptyResourceLoader()
    {
    }

    public Picture? LoadPicture(string path) => null;

    public SoundClip? LoadSound(string path) => null;
}
