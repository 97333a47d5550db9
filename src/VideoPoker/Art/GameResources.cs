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
    private volatile bool _preloading;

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

    /// <summary>
    /// False while <see cref="PreloadSoundsAsync"/> has yet to finish making the sound at
    /// <paramref name="path"/>; true once it is made, and for a path no preload is making (a load
    /// then makes it at once).
    /// </summary>
    public bool IsSoundReady(string path) =>
        !_preloading || path is null || !_soundMakers.ContainsKey(path) || (_sounds.TryGetValue(path, out var made) && made.IsValueCreated);

    /// <summary>
    /// Makes every sound on a worker thread, so the first scene that asks for the lobby music
    /// (a few hundred milliseconds of synthesis) finds it ready instead of stalling a frame.
    /// A load that comes while a sound is still being made waits for that one result; a sound
    /// that fails to make fails the same way when it is loaded, so the task itself never faults.
    /// </summary>
    public Task PreloadSoundsAsync()
    {
        _preloading = true;
        return Task.Run(() =>
        {
            try
            {
                // The long one first: the short effects are quick to make on demand anyway.
                foreach (var path in _soundMakers.Keys.OrderBy(p => p == ArtPaths.LobbyMusic ? 0 : 1))
                {
                    try
                    {
                        LoadSound(path);
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        // Reported by the foreground load of the same path.
                    }
                }
            }
            finally
            {
                _preloading = false;
            }
        });
    }
}
