/*
 * Checks the pictures that GameResources returns by reading their size and drawing commands,
 * without rendering a pixel. Each test asks _resources for a path, either built by ArtPaths or
 * spelled out, and takes null to mean that there is no such picture. The banner texts are held
 * against VariantTitles, and VariantTitles in turn against the names that MetersView shows, so
 * lobby and table cannot drift apart unnoticed. The line breaking of titles is tested on plain
 * strings, with no picture involved.
 */
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Tests.Art;

public class LobbyArtTests
{
    private readonly GameResources _resources = new();

    [Fact]
    public void Every_variant_has_a_banner_that_names_it()
    {
        var variants = Enum.GetValues<CurrentGameType>().Where(v => v != CurrentGameType.kNone).ToList();
        // A variant added to the enum fails here first, before the loop looks for its banner.
        Assert.Equal(42, variants.Count);
        foreach (var variant in variants)
        {
            var picture = _resources.LoadPicture(ArtPaths.LobbyBanner((int)variant));
            Assert.True(picture is not null, $"no banner for {variant}");
            Assert.Equal((260, 340), (picture.Width, picture.Height));
            // The name is written in capitals, broken over lines at spaces.
            // (each line is drawn twice, shadow then text, so repeats in a row count once)
            var texts = picture.Commands.OfType<TextCommand>().Select(t => t.Text).ToList();
            // Only a text equal to the one just before it is dropped: "JACKS OR", "JACKS OR",
            // "BETTER", "BETTER" becomes "JACKS OR BETTER".
            var written = string.Join(" ", texts.Where((t, i) => i == 0 || texts[i - 1] != t));
            var title = VariantTitles.Title((int)variant).ToUpperInvariant();
            // Any string contains the empty string, so a missing title would slip through the next
            // check.
            Assert.False(string.IsNullOrEmpty(title));
            Assert.Contains(title, written, StringComparison.Ordinal);
        }
        Assert.Null(_resources.LoadPicture("Lobby/Banner0"));
        Assert.Null(_resources.LoadPicture("Lobby/Banner43"));
    }

    [Fact]
    public void Banners_use_the_titles_the_table_shows()
    {
        var table = new VideoPoker.Table.MetersView();
        // kNone is not filtered out here, so both sources must agree on its name too.
        foreach (var variant in Enum.GetValues<CurrentGameType>())
        {
            Assert.Equal(table.GetGameNameForType(variant), VariantTitles.Title((int)variant));
        }
    }

    [Theory]
    [InlineData(1, "650")]
    [InlineData(9, "10,000")]
    [InlineData(22, "40,000")]
    [InlineData(31, "10,000")]
    public void Every_day_of_the_month_has_an_offer_picture_with_its_coins(int day, string coins)
    {
        // The whole month is walked in each case; the case's own day only selects the picture
        // whose texts are read.
        for (var d = 1; d <= 31; d++)
        {
            Assert.NotNull(_resources.LoadPicture($"Offers/Offer {d}"));
        }
        var texts = _resources.LoadPicture(ArtPaths.Offer(day))!.Commands.OfType<TextCommand>().Select(t => t.Text).ToList();
        // The list is searched for a whole text, not a part of one: "DAY 1" is not satisfied by
        // "DAY 10".
        Assert.Contains(coins, texts);
        Assert.Contains($"DAY {day}", texts);
        Assert.Null(_resources.LoadPicture("Offers/Offer 0"));
        Assert.Null(_resources.LoadPicture("Offers/Offer 32"));
    }

    [Fact]
    public void Lobby_wheel_chest_store_and_splash_pictures_exist()
    {
        string[] required =
        [
            ArtPaths.LobbyBackground, ArtPaths.TopBar, ArtPaths.Logo, ArtPaths.Chest, ArtPaths.ChestOpen,
            ArtPaths.SplashBackground, ArtPaths.PlayButton,
            ArtPaths.IconStore, ArtPaths.IconCoin, ArtPaths.IconVideo, ArtPaths.IconAdvert, ArtPaths.IconOfferwall,
            ArtPaths.IconOffer, ArtPaths.IconSettings, ArtPaths.IconWheel, ArtPaths.IconChest, ArtPaths.IconHome,
            ArtPaths.WheelDisc(false), ArtPaths.WheelDisc(true), ArtPaths.WheelRim(false), ArtPaths.WheelRim(true),
            ArtPaths.WheelPointer, ArtPaths.WheelHub, ArtPaths.WheelCollectPanel,
            ArtPaths.StorePanel, ArtPaths.StoreGoldenSpin, .. Enumerable.Range(0, 10).Select(ArtPaths.StorePack),
        ];
        // The pattern fails on null as well as on a picture of two commands or fewer, and the path
        // is the failure message.
        Assert.All(required, path => Assert.True(_resources.LoadPicture(path) is { Commands.Count: > 2 }, path));
    }

    [Fact]
    public void Wheel_discs_have_eight_slots_with_edges_on_multiples_of_45_degrees()
    {
        foreach (var golden in new[] { false, true })
        {
            var disc = _resources.LoadPicture(ArtPaths.WheelDisc(golden))!;
            Assert.Equal(disc.Width, disc.Height);
            var c = disc.Width / 2f;
            var spokes = disc.Commands.OfType<LineCommand>().ToList();
            Assert.Equal(8, spokes.Count);
            // Angles run clockwise from the top: a spoke ending at (c + r, c) gives Atan2(r, 0),
            // or 90, and one ending at (c - r, c) gives -90, which the added 360 turns into 270.
            var angles = spokes
                .Select(l => (MathF.Atan2(l.To.X - c, -(l.To.Y - c)) * 180 / MathF.PI + 360) % 360)
                .Select(a => MathF.Round(a))
                .OrderBy(a => a);
            Assert.Equal([0f, 45, 90, 135, 180, 225, 270, 315], angles);
        }
    }

    /// <summary>
    /// The limit counts characters: "Super Double" has 12 and fits in 13, while a further " Double"
    /// would make 19. A single word over the limit stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("Jacks Or Better", 13, new[] { "Jacks Or", "Better" })]
    [InlineData("Super Double Double Bonus Poker", 13, new[] { "Super Double", "Double Bonus", "Poker" })]
    [InlineData("DJ Wild", 13, new[] { "DJ Wild" })]
    [InlineData("Supercalifragilistic Poker", 8, new[] { "Supercalifragilistic", "Poker" })]
    public void Titles_break_at_spaces(string title, int max, string[] lines) =>
        Assert.Equal(lines, VariantTitles.Lines(title, max));
}
