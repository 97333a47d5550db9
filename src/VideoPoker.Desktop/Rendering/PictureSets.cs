using VideoPoker.Art;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// A group of pictures packed together onto pages of their own: the pictures one screen
/// needs, so a screen waits only for its own pages, and a group no screen shows (the other
/// days' offers, the four-colour twins while the deck is in two colours) is never uploaded.
/// </summary>
/// <param name="Name">Names the group's pages in the cache and the log.</param>
/// <param name="Pictures">In the order they are packed.</param>
/// <param name="Mipmapped">Drawn much smaller than painted (the cards of a hundred hands): the pages get smaller mipmap levels.</param>
/// <param name="RasterScale">
/// Pixels per logical picture pixel at a pixel scale of 1: 1, or <see cref="PictureSets.CardScale"/>
/// for the cards, which are drawn up to that much larger than their size.
/// </param>
/// <param name="Shown">
/// Drawn by the screens: without a cache that can be written, uploaded as soon as painted (with
/// one, every page goes up when a screen first draws from it); false: painted for the cache only.
/// </param>
/// <param name="Cached">Kept in the cache (a picture from outside the game's own set is not).</param>
internal sealed record PictureSet(string Name, IReadOnlyList<Picture> Pictures, bool Mipmapped, float RasterScale, bool Shown, bool Cached = true);

/// <summary>Sorts the game's pictures into <see cref="PictureSet"/>s, in the order the screens first need them.</summary>
internal static class PictureSets
{
    /// <summary>How much larger than their logical size the cards are painted (and drawn at most).</summary>
    public const float CardScale = 1.25f;

    public const string Splash = "splash";
    public const string Shared = "shared";
    public const string Lobby = "lobby";
    public const string Table = "table";
    public const string Cards = "cards";
    public const string CompactCards = "compact-cards";
    public const string FourColourPictures = "four-colour";
    public const string FourColourCards = "four-colour-cards";
    public const string FourColourCompactCards = "four-colour-compact-cards";

    /// <summary>The set of one day's offer (each is large and one is shown a day).</summary>
    public static string Offer(int day) => $"offer-{day}";

    /// <summary>
    /// Every picture of <paramref name="paths"/> (made by <paramref name="load"/>) in its set:
    /// the splash's first, then those every screen draws (buttons, icons, the store), the lobby's with its pop-ups, the table's, the cards with the
    /// table's overlays (mipmapped: a held badge shows on cards of any size), the compact cards,
    /// today's offer, then the four-colour twins and the other days' offers.
    /// </summary>
    /// <param name="fourColour">The four-colour deck is chosen: its twins are shown too.</param>
    /// <param name="offerDays">The days of the month whose offer may be shown today.</param>
    public static IReadOnlyList<PictureSet> Of(IEnumerable<string> paths, Func<string, Picture?> load, bool fourColour, IReadOnlyCollection<int> offerDays)
    {
        var groups = new Dictionary<string, List<string>>();
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var set = SetOf(path);
            if (!groups.TryGetValue(set, out var list))
            {
                groups[set] = list = [];
            }
            list.Add(path);
        }
        var sets = new List<PictureSet>();
        void Add(string name, bool shown, bool mipmapped = false, float scale = 1f)
        {
            if (groups.Remove(name, out var list))
            {
                sets.Add(new PictureSet(name, [.. list.Select(load).OfType<Picture>()], mipmapped, scale, shown));
            }
        }
        Add(Splash, true);
        Add(Shared, true);
        Add(Lobby, true);
        Add(Table, true);
        Add(Cards, true, mipmapped: true, CardScale);
        Add(CompactCards, true, scale: CardScale);
        foreach (var day in offerDays)
        {
            Add(Offer(day), true);
        }
        Add(FourColourPictures, fourColour);
        Add(FourColourCards, fourColour, mipmapped: true, CardScale);
        Add(FourColourCompactCards, fourColour, scale: CardScale);
        foreach (var name in groups.Keys.Order(StringComparer.Ordinal).ToList())
        {
            Add(name, false);
        }
        return sets;
    }

    /// <summary>The set a picture path belongs to.</summary>
    public static string SetOf(string path)
    {
        if (path.StartsWith(ArtPaths.FourColourPrefix, StringComparison.Ordinal))
        {
            var twinOf = path[ArtPaths.FourColourPrefix.Length..];
            return IsCard(twinOf) ? FourColourCards : IsCompactCard(twinOf) ? FourColourCompactCards : FourColourPictures;
        }
        if (IsCard(path) || ArtPaths.PlayOverlays.Contains(path))
        {
            return Cards;
        }
        if (IsCompactCard(path))
        {
            return CompactCards;
        }
        if (path.StartsWith("Offers/", StringComparison.Ordinal))
        {
            var digits = new string(path.Where(char.IsAsciiDigit).ToArray());
            return int.TryParse(digits, out var day) ? Offer(day) : Lobby;
        }
        if (path.StartsWith("Splash/", StringComparison.Ordinal))
        {
            return Splash;
        }
        if (IsShared(path))
        {
            return Shared;
        }
        return path.StartsWith("Table/", StringComparison.Ordinal) || path.StartsWith("Paytable/", StringComparison.Ordinal) ? Table : Lobby;
    }

    // Drawn by every screen (the buttons, the icons, the store the table opens too): kept on
    // pages of their own, so a screen holds no page of another's for a few of its pictures.
    private static bool IsShared(string path) =>
        path.StartsWith("Buttons/", StringComparison.Ordinal) || path.StartsWith("Icons/", StringComparison.Ordinal)
        || path.StartsWith("Store/", StringComparison.Ordinal);

    private static bool IsCard(string path) => path.StartsWith("Cards/", StringComparison.Ordinal);

    private static bool IsCompactCard(string path) => path.StartsWith("CardsSmall/", StringComparison.Ordinal);
}
