/*
 * Builds a dictionary from picture path to a function that paints it, so no picture is drawn until
 * a caller invokes its entry. Build adds the card entries itself, then hands the same map to each
 * art class's Register, which writes its own paths into it. Entries go in by indexer, so a path
 * set twice keeps the later painter and raises no error.
 */
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Art;

/// <summary>Maps every picture path to the code that draws it.</summary>
internal static class PictureCatalog
{
    public static IReadOnlyDictionary<string, Func<Picture>> Build()
    {
        // Ordinal keys make lookups case-sensitive.
        var map = new Dictionary<string, Func<Picture>>(StringComparer.Ordinal);
        for (var suit = 0; suit < 4; suit++)
        {
            // The lambdas run after the loops end, and a for loop shares one variable across its
            // passes; without this copy they would all see suit as 4.
            var s = suit;
            for (var rank = 0; rank < 13; rank++)
            {
                var r = rank;
                map[ArtPaths.Card(r, s)] = () => CardArt.Face(r, s);
                // The four-colour face sits beside the standard one, so it needs a key of its own.
                map[ArtPaths.InColours(ArtPaths.Card(r, s), fourColour: true)] = () => CardArt.Face(r, s, fourColour: true);
            }
            map[ArtPaths.WildDeuce(s)] = () => CardArt.WildDeuce(s);
            map[ArtPaths.InColours(ArtPaths.WildDeuce(s), fourColour: true)] = () => CardArt.WildDeuce(s, fourColour: true);
            map[ArtPaths.SpecialJack(s)] = () => CardArt.SpecialJack(s);
            map[ArtPaths.InColours(ArtPaths.SpecialJack(s), fourColour: true)] = () => CardArt.SpecialJack(s, fourColour: true);
            for (var rank = 0; rank < 13; rank++)
            {
                var r = rank;
                map[ArtPaths.CompactCard(r, s)] = () => CardArt.CompactFace(r, s);
                map[ArtPaths.InColours(ArtPaths.CompactCard(r, s), fourColour: true)] = () => CardArt.CompactFace(r, s, fourColour: true);
            }
            map[ArtPaths.CompactWildDeuce(s)] = () => CardArt.CompactWildDeuce(s);
            map[ArtPaths.InColours(ArtPaths.CompactWildDeuce(s), fourColour: true)] = () => CardArt.CompactWildDeuce(s, fourColour: true);
            map[ArtPaths.CompactSpecialJack(s)] = () => CardArt.CompactSpecialJack(s);
            map[ArtPaths.InColours(ArtPaths.CompactSpecialJack(s), fourColour: true)] = () => CardArt.CompactSpecialJack(s, fourColour: true);
        }
        map[ArtPaths.Joker] = CardArt.Joker;
        map[ArtPaths.CompactJoker] = CardArt.CompactJoker;
        map[ArtPaths.CardBack] = CardArt.Back;
        // TableArt.Register also adds the panel and win banner entries.
        TableArt.Register(map);
        ButtonArt.Register(map);
        PopupArt.Register(map);
        DenominationArt.Register(map);
        LobbyArt.Register(map);
        WheelArt.Register(map);
        OfferArt.Register(map);
        StoreArt.Register(map);
        return map;
    }
}
