/*
 * Compares the picture names that one walk over a scene asks its draw sources for, before and
 * after the four-colour deck is switched. Each test builds a real table or lobby, makes one
 * SceneRenderer over the recording fake, takes a frame as a baseline, flips the setting and takes
 * another. The expected second frame is the first with each name replaced by its four-colour twin
 * where it has one, in the same order.
 */
using VideoPoker.Art;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;
using VideoPoker.Tests.Lobby;
using VideoPoker.Tests.Table;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>The four-colour deck on the real table and lobby: what the renderer's scene walk draws for the cards shown.</summary>
public sealed class DeckColoursTests
{
    private static readonly GameResources s_resources = new();

    private readonly FakeDrawSources _sources = new();

    [Fact]
    public void TheKeySwitchesEveryCardShownAtTheTableOnTheNextFrame()
    {
        using var table = new PlayedTable();
        table.ShowHands(5);
        table.Deal();
        var walk = new SceneRenderer(_sources, new DeckColours(table.Game.Run.Resources));
        // The list is built here because the query is lazy: left unevaluated, it would read the
        // images after the key press and compare them with themselves.
        var shownBefore = CardImages(table.Game).Select(i => i.Picture).ToList();
        var before = Frame(walk, table.Game.Engine);
        // At least one face must be drawn, and no twin yet, or the comparison after the key press
        // could pass with nothing switched.
        Assert.Contains(before, n => n.StartsWith("Cards/", StringComparison.Ordinal) && n != ArtPaths.CardBack);
        Assert.DoesNotContain(before, n => n.StartsWith(ArtPaths.FourColourPrefix, StringComparison.Ordinal));

        table.Game.PressKey(Key.C);
        var after = Frame(walk, table.Game.Engine);

        // Every face drawn as its twin, the backs and everything else as they were, quad for quad.
        Assert.Equal(before.Select(n => ArtPaths.FourColourTwin(n) ?? n), after);
        // The screen's images keep their pictures: the table's face-down checks never see the colours.
        Assert.Equal(shownBefore, CardImages(table.Game).Select(i => i.Picture));

        // The same walk draws this third frame, so a twin held over from the second would show up
        // as a difference.
        table.Game.PressKey(Key.C);
        Assert.Equal(before, Frame(walk, table.Game.Engine));
    }

    [Fact]
    public void TheLobbysBannersFollowTheDeck()
    {
        using var world = new LobbyWorld(services: new() { Resources = s_resources });
        world.OpenLobby();
        var walk = new SceneRenderer(_sources, new DeckColours(world.Game.Run.Resources));
        var before = Frame(walk, world.Game.Engine);

        // The preference is set directly here, without a key press, and the walk made earlier has
        // to pick it up.
        DisplayPreferences.Of(world.Game.Run).FourColourDeck = true;
        var after = Frame(walk, world.Game.Engine);

        var banners = after.Where(n => n.StartsWith(ArtPaths.FourColourPrefix + "Lobby/Banner", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(banners);
        Assert.Equal(before.Select(n => ArtPaths.FourColourTwin(n) ?? n), after);
    }

    private List<string> Frame(SceneRenderer walk, Engine engine)
    {
        walk.Prepare(engine);
        // Copied because the fake clears and refills one list for each frame; returning it would
        // make the before and after frames the same object.
        return [.. _sources.Pictures];
    }

    private static IEnumerable<Image> CardImages(HeadlessGame game) =>
        game.Engine.FindComponents<Image>().Where(i => i.Picture is VideoPoker.Platform.Drawing.Picture p && p.Name.StartsWith("Cards/", StringComparison.Ordinal));
}
