/*
 * Checks how PictureSets.Of divides the game's real pictures into named sets, and the order, Shown
 * and Mipmapped flags those sets carry. Each test gets its sets from one helper, which passes the
 * resource paths and loader along with the deck choice and the offer days. The assertions then
 * work on set names and picture names alone, so nothing is painted.
 */
using VideoPoker.Art;
using VideoPoker.Desktop.Rendering;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>How the game's pictures are grouped onto pages: what shows first, first, and what no screen shows kept apart.</summary>
public sealed class PictureSetsTests
{
    private static readonly GameResources s_resources = new();

    /// <summary>
    /// With no days given, day 4 stands in, so Sets() expects offer 4 to be shown; Sets(fourColour:
    /// true, 4, 5) passes both days through.
    /// </summary>
    private static IReadOnlyList<PictureSet> Sets(bool fourColour = false, params int[] days) =>
        PictureSets.Of(s_resources.PicturePaths, s_resources.LoadPicture, fourColour, days.Length == 0 ? [4] : days);

    [Fact]
    public void TheSplashComesFirstThenWhatEveryScreenDrawsThenTheLobbyThenTheTableThenTheCards()
    {
        var names = Sets().Select(s => s.Name).ToList();
        // The comparison is by position, so swapping two sets fails; sets after the seventh are
        // left unchecked.
        Assert.Equal([PictureSets.Splash, PictureSets.Shared, PictureSets.Lobby, PictureSets.Table, PictureSets.Cards, PictureSets.CompactCards, PictureSets.Offer(4)],
            names.Take(7));
        Assert.All(Sets()[0].Pictures, p => Assert.StartsWith("Splash/", p.Name, StringComparison.Ordinal));
        // The buttons, the icons and the store, which the lobby and the table both draw.
        Assert.All(Sets()[1].Pictures, p => Assert.Matches("^(Buttons|Icons|Store)/", p.Name));
    }

    [Fact]
    public void EveryPictureIsInExactlyOneSetAndOnlyWhatTheScreensShowIsShown()
    {
        var sets = Sets();
        var all = sets.SelectMany(s => s.Pictures.Select(p => p.Name)).ToList();
        // Both sides are sorted and compared in full, duplicates included: a picture left out, or
        // placed in two sets, makes the sequences differ.
        Assert.Equal(s_resources.PicturePaths.Order(StringComparer.Ordinal), all.Order(StringComparer.Ordinal));
        var shown = sets.Where(s => s.Shown).SelectMany(s => s.Pictures).Select(p => p.Name).ToList();
        Assert.DoesNotContain(shown, p => p.StartsWith(ArtPaths.FourColourPrefix, StringComparison.Ordinal));
        Assert.Equal([ArtPaths.Offer(4)], shown.Where(p => p.StartsWith("Offers/", StringComparison.Ordinal)));
        // An offer for a day not asked for still has its set, only with Shown false.
        Assert.Contains(sets, s => s.Name == PictureSets.Offer(31) && !s.Shown);
    }

    [Fact]
    public void OnlyTheCardsAndTheTablesOverlaysAreMipmappedAndTheFourColourDeckShowsItsTwins()
    {
        var sets = Sets(fourColour: true, 4, 5);
        Assert.Equal([PictureSets.Cards, PictureSets.FourColourCards], sets.Where(s => s.Mipmapped).Select(s => s.Name));
        Assert.Contains(ArtPaths.Held, sets.Single(s => s.Name == PictureSets.Cards).Pictures.Select(p => p.Name));
        Assert.All(sets.Where(s => s.Name.StartsWith("four-colour", StringComparison.Ordinal)), s => Assert.True(s.Shown));
        // Days 4 and 5 were asked for, so exactly two offer sets are shown.
        Assert.Equal(2, sets.Count(s => s.Name.StartsWith("offer-", StringComparison.Ordinal) && s.Shown));
    }
}
