/*
 * Compares classic pictures that show suits with their four-colour twins, both loaded from one
 * shared GameResources. ArtPaths.FourColourTwin turns a classic path into the twin's path, or null
 * where there is none, and the tests then compare sizes and the colours in the draw commands.
 * Suits are numbered 0 clubs, 1 diamonds, 2 hearts, 3 spades.
 */
using VideoPoker.Art;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Tests.Art;

/// <summary>The four-colour twins of the pictures that show suits: clubs green, diamonds blue, hearts red, spades black.</summary>
public sealed class FourColourArtTests
{
    private static readonly GameResources s_resources = new();

    public static TheoryData<int> Suits => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Suits))]
    public void EverySuitedCardHasATwinOfItsSizeWithItsIndexInTheSuitsColour(int suit)
    {
        // Only clubs and diamonds change: for suits 2 and 3 the classic and four-colour values are
        // the same.
        Color32 two = suit is 1 or 2 ? Palette.SuitRed : Palette.SuitBlack;
        Color32 four = suit switch
        {
            0 => Palette.SuitGreen,
            1 => Palette.SuitBlue,
            2 => Palette.SuitRed,
            _ => Palette.SuitBlack,
        };
        // Indexes 0 to 12 run from ace to king, and 13 and 14 are the Wild2 and WildJ pictures.
        for (var index = 0; index < 15; index++)
        {
            var path = ArtPaths.SuitPicture(suit, index);
            var twinPath = ArtPaths.FourColourTwin(path);
            Assert.Equal("FourColour/" + path, twinPath);
            var classic = s_resources.LoadPicture(path)!;
            var twin = s_resources.LoadPicture(twinPath!);
            Assert.True(twin is not null, $"no picture for {twinPath}");
            Assert.Equal(twinPath, twin.Name);
            Assert.Equal((classic.Width, classic.Height), (twin.Width, twin.Height));
            Assert.Equal(two, IndexColour(classic));
            Assert.Equal(four, IndexColour(twin));
        }
    }

    [Fact]
    public void TheBannersAndTheSplashHaveTwinsAndTheUnsuitedPicturesNone()
    {
        for (var gameType = 1; gameType <= VariantTitles.Count; gameType++)
        {
            var path = ArtPaths.LobbyBanner(gameType);
            var twin = s_resources.LoadPicture(ArtPaths.FourColourTwin(path)!);
            Assert.NotNull(twin);
            Assert.Equal(s_resources.LoadPicture(path)!.Width, twin.Width);
        }
        // Jacks or Better's banner holds a club and a diamond: both change colour.
        var colours = Colours(s_resources.LoadPicture(ArtPaths.FourColourTwin(ArtPaths.LobbyBanner(1))!)!);
        Assert.Contains(Palette.SuitGreen, colours);
        Assert.Contains(Palette.SuitBlue, colours);
        // The classic banner must lack green, or finding it in the twin would prove nothing.
        Assert.DoesNotContain(Palette.SuitGreen, Colours(s_resources.LoadPicture(ArtPaths.LobbyBanner(1))!));
        Assert.NotNull(s_resources.LoadPicture(ArtPaths.FourColourTwin(ArtPaths.SplashBackground)!));

        // The last two are a path that is already a twin, which must not be mapped again, and a
        // card name that doesn't exist.
        string[] unsuited = [ArtPaths.Joker, ArtPaths.CardBack, ArtPaths.Felt, ArtPaths.LobbyBackground, "FourColour/Cards/AS", "Cards/Nope"];
        Assert.All(unsuited, p => Assert.Null(ArtPaths.FourColourTwin(p)));
    }

    /// <summary>
    /// Relies on the card's index being its first text command; a picture without text makes First
    /// throw.
    /// </summary>
    private static Color32 IndexColour(Picture picture) => picture.Commands.OfType<TextCommand>().First().Color;

    /// <summary>
    /// Strokes, gradients and lines fall to the default colour, so only text and filled shapes are
    /// really searched.
    /// </summary>
    private static HashSet<Color32> Colours(Picture picture) =>
    [
        .. picture.Commands.Select(c => c switch
        {
            TextCommand t => t.Color,
            FillPolygonCommand p => p.Color,
            FillEllipseCommand e => e.Color,
            FillRectCommand r => r.Color,
            _ => default,
        }),
    ];
}
