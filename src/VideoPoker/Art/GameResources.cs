using System.Collections.Concurrent;
using VideoPoker.Art.Audio;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;

namespace VideoPoker.Art;

/// <summary>
/// Serves the pictures and sounds the game draws and synthesises itself, by the paths listed in
/// <see cref="ArtPaths"/>. Each resource is made the first time it is asked for and then kept, so
/// later loads return the same object; an unknown path gives null.
/// </summary>
public sealed class GameResources : IResourceLoader
{
    private readonly IReadOnlyDictionary<string, Func<Picture>> _pictureMakers;
    private readonly IReadOnlyDictionary<string, Func<SoundClip>> _soundMakers;
    private readonly ConcurrentDictionary<string, Lazy<Picture>> _pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<SoundClip>> _sounds = new(StringComparer.Ordinal);

    public GameResources()
    {
        _pictureMakers = PictureCatalog.Build();
        _soundMakers = SoundLibrary.Catalog();
    }

    /// <summary>Every picture path this loader knows.</summary>
    public IEnumerable<string> PicturePaths => _pictureMakers.Keys;

    /// <summary>Every sound path this loader knows.</summary>
    public IEnumerable<string> SoundPaths => _soundMakers.Keys;

    public Picture? LoadPicture(string path) =>
        path is not null && _pictureMakers.TryGetValue(path, out var make)
            ? _pictures.GetOrAdd(path, _ => new Lazy<Picture>(make)).Value
            : null;

    public SoundClip? LoadSound(string path) =>
        path is not null && _soundMakers.TryGetValue(path, out var make)
            ? _sounds.GetOrAdd(path, _ => new Lazy<SoundClip>(make)).Value
            : null;
}
