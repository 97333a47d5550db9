using VideoPoker.Platform.Audio;

namespace VideoPoker.Art.Audio;

/// <summary>The game's sounds by resource path, each synthesised on demand.</summary>
internal static class SoundLibrary
{
    public static IReadOnlyDictionary<string, Func<SoundClip>> Catalog() =>
        new Dictionary<string, Func<SoundClip>>(StringComparer.Ordinal);
}
