using System.Runtime.CompilerServices;
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Run;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The deck colours the player chose, applied where pictures are drawn: while the four-colour
/// deck is on (<see cref="DisplayPreferences.FourColourDeck"/>), a picture that shows suits by
/// colour (a card face, a lobby banner) is drawn as its four-colour twin
/// (<see cref="ArtPaths.FourColourTwin"/>), every other picture as itself.
/// </summary>
/// <remarks>
/// The screen objects keep the pictures the game gave them, so the game's own picture checks
/// (is this card face down?) never see the choice, and a change shows on the very next frame on
/// every card shown, in the middle of a deal or a flip too. A twin is packed into the atlas the
/// first time it is drawn; the start-up packs the cards of the colours in use.
/// </remarks>
internal sealed class DeckColours(IResourceLoader resources)
{
    private readonly ConditionalWeakTable<Picture, Picture> _twins = [];

    /// <summary>Whether this frame draws the four-colour deck (read by <see cref="BeginFrame"/>).</summary>
    public bool FourColour { get; private set; }

    /// <summary>Reads the choice of <paramref name="run"/>'s player for the frame about to be built.</summary>
    public void BeginFrame(GameRun run) => FourColour = DisplayPreferences.Of(run).FourColourDeck;

    /// <summary>The picture to draw for <paramref name="picture"/> this frame.</summary>
    public Picture Drawn(Picture picture)
    {
        if (!FourColour)
        {
            return picture;
        }
        if (_twins.TryGetValue(picture, out var twin))
        {
            return twin;
        }
        twin = ArtPaths.FourColourTwin(picture.Name) is { } path ? resources.LoadPicture(path) ?? picture : picture;
        _twins.AddOrUpdate(picture, twin);
        return twin;
    }

    /// <summary>The path of a card picture in the colours <paramref name="run"/> uses (for packing the cards ahead).</summary>
    public static string InUse(GameRun run, string path) =>
        DisplayPreferences.Of(run).FourColourDeck && ArtPaths.FourColourTwin(path) is { } twin ? twin : path;
}
