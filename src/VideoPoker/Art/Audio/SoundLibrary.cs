/*
 * Ties the sound paths of ArtPaths to the methods that render them, holding delegates so that
 * building the table synthesises nothing.
 */
using VideoPoker.Platform.Audio;

namespace VideoPoker.Art.Audio;

/// <summary>The game's sounds by resource path, each synthesised on demand.</summary>
internal static class SoundLibrary
{
    /// <summary>
    /// Keys match by exact case; nothing is cached, so invoking an entry twice renders its clip
    /// twice.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<SoundClip>> Catalog() =>
        new Dictionary<string, Func<SoundClip>>(StringComparer.Ordinal)
        {
            [ArtPaths.TapSound] = SoundEffects.Tap,
            [ArtPaths.HoldSound] = SoundEffects.Hold,
            [ArtPaths.CardSound] = SoundEffects.CardTurn,
            [ArtPaths.CoinSound] = SoundEffects.Coin,
            [ArtPaths.BlipSound] = SoundEffects.Blip,
            [ArtPaths.LobbyMusic] = LobbyTune.Make,
        };
}
