/*
 * Checks that picture paths resolve to drawings of the right size whose shapes stay in bounds.
 * Paths come from ArtPaths, from PicturePaths or as literals; they go through LoadPicture, which
 * gives null for an unknown path, and the tests inspect the Picture's name, size and draw commands
 * without rendering anything. AssertInside does the bounds check for both the card test and the
 * test over the known paths.
 */
using VideoPoker.Art;
using VideoPoker.Platform.Drawing;

namespace VideoPoker.Tests.Art;

public class GameResourcesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// GameResources.
    /// </summary>
    private readonly GameResources _resources = new();

    [Fact]
    public void Every_card_picture_resolves_at_card_size_with_content()
    {
        var paths = ArtPaths.AllCards().ToList();
        // The total is 123, and the next check rules out reaching it with duplicates.
        Assert.Equal(62 + 61, paths.Count);
        Assert.Equal(paths.Count, paths.Distinct().Count());
        foreach (var path in paths)
        {
            var picture = _resources.LoadPicture(path);
            Assert.True(picture is not null, $"no picture for {path}");
            Assert.Equal(path, picture.Name);
            Assert.Equal((ArtPaths.CardWidth, ArtPaths.CardHeight), (picture.Width, picture.Height));
            Assert.True(picture.Commands.Count >= 5, $"{path} draws almost nothing");
            AssertInside(picture);
        }
    }

    [Fact]
    public void Every_known_picture_stays_inside_its_bounds_and_is_made_once()
    {
        foreach (var path in _resources.PicturePaths)
        {
            var picture = _resources.LoadPicture(path)!;
            // Same compares references, so a second load must return the first Picture object, not
            // an equal copy.
            Assert.Same(picture, _resources.LoadPicture(path));
            AssertInside(picture);
        }
    }

    [Fact]
    public void Suit_pictures_follow_the_table_order()
    {
        // The first argument goes clubs, diamonds, hearts, spades, and the second counts from zero
        // at the ace: 0 is A, 9 is 10, 12 is K, and 13 and 14 are the wild pictures.
        Assert.Equal("Cards/AC", ArtPaths.SuitPicture(0, 0));
        Assert.Equal("Cards/10D", ArtPaths.SuitPicture(1, 9));
        Assert.Equal("Cards/KH", ArtPaths.SuitPicture(2, 12));
        Assert.Equal("Cards/Wild2S", ArtPaths.SuitPicture(3, 13));
        Assert.Equal("Cards/WildJH", ArtPaths.SuitPicture(2, 14));
    }

    /// <summary>
    /// Near misses must give null rather than throw: the ace is written A, not 1, and cards/AS
    /// differs from a real path only in case.
    /// </summary>
    [Theory]
    [InlineData("Cards/1S")]
    [InlineData("cards/AS")]
    [InlineData("Sounds/tap")]
    [InlineData("")]
    [InlineData("Paytable/Nope_pt")]
    public void Unknown_picture_paths_read_as_absent(string path) => Assert.Null(_resources.LoadPicture(path));

    [Fact]
    public void Table_pictures_named_by_the_table_exist()
    {
        // Win backgrounds are sampled at both ends of their range, while every ButtonColor and
        // chips 0 to 15 are loaded.
        string[] required =
        [
            ArtPaths.Held, ArtPaths.HandGlow, ArtPaths.CardGlow, ArtPaths.WinBox, ArtPaths.PaytableRow,
            ArtPaths.PaytableColumn, ArtPaths.GameOver, ArtPaths.WinBg(0), ArtPaths.WinBg(ArtPaths.WinBgCount - 1),
            "Paytable/jokerpoker_pt", "Paytable/Deuces wild_pt", "Paytable/tensorbetter_pt",
            .. Enum.GetValues<ButtonColor>().Select(ArtPaths.Button),
            .. Enumerable.Range(0, 16).Select(ArtPaths.Chip),
        ];
        Assert.All(required, path => Assert.NotNull(_resources.LoadPicture(path)));
    }

    [Theory]
    [InlineData("Table/Cabinet", 1280, 720)]
    [InlineData("Table/Felt", 1220, 420)]
    [InlineData("Table/CardSlot", 140, 196)]
    [InlineData("Table/ControlDeck", 1280, 120)]
    [InlineData("Table/TitlePlate", 560, 64)]
    [InlineData("Table/WinTitleBg", 220, 44)]
    [InlineData("Table/CreditPanel", 340, 60)]
    [InlineData("Table/CashPanel", 300, 60)]
    [InlineData("Table/BetPanel", 220, 60)]
    [InlineData("Table/WinPanel", 260, 60)]
    [InlineData("Popups/Alert", 640, 320)]
    [InlineData("Popups/Panel", 900, 540)]
    [InlineData("Popups/Processing", 480, 240)]
    [InlineData("Buttons/Close", 72, 72)]
    [InlineData("Denominations/Panel", 900, 560)]
    [InlineData("Denominations/Selected", 140, 140)]
    [InlineData("Denominations/Chip15", 120, 120)]
    public void Machine_pieces_have_their_documented_size(string path, int width, int height)
    {
        var picture = _resources.LoadPicture(path);
        Assert.NotNull(picture);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.Commands.Count >= 2, $"{path} draws almost nothing");
    }

    /// <summary>Shapes may not spill past the picture (a backend clips or wastes atlas space otherwise).</summary>
    private static void AssertInside(Picture picture)
    {
        // With this slack, a picture 140 wide accepts x from -0.5 to 140.5.
        const float Slack = 0.5f;
        bool Fits(float x, float y) => x >= -Slack && y >= -Slack && x <= picture.Width + Slack && y <= picture.Height + Slack;
        // A picture with no commands passes this loop, so the card test's command count check is
        // what catches an empty card.
        foreach (var command in picture.Commands)
        {
            // Two opposite corners are enough for an axis-aligned shape, while a polygon needs
            // each point checked. Stroke widths aren't counted, and text is judged by its box
            // centre and Size rather than its full box. A command type not listed fails, so a new
            // one needs a case here.
            var ok = command switch
            {
                FillRectCommand c => Fits(c.Rect.X, c.Rect.Y) && Fits(c.Rect.Right, c.Rect.Bottom),
                StrokeRectCommand c => Fits(c.Rect.X, c.Rect.Y) && Fits(c.Rect.Right, c.Rect.Bottom),
                GradientRectCommand c => Fits(c.Rect.X, c.Rect.Y) && Fits(c.Rect.Right, c.Rect.Bottom),
                FillEllipseCommand c => Fits(c.Center.X - c.RadiusX, c.Center.Y - c.RadiusY) && Fits(c.Center.X + c.RadiusX, c.Center.Y + c.RadiusY),
                StrokeEllipseCommand c => Fits(c.Center.X - c.RadiusX, c.Center.Y - c.RadiusY) && Fits(c.Center.X + c.RadiusX, c.Center.Y + c.RadiusY),
                FillPolygonCommand c => c.Points.All(p => Fits(p.X, p.Y)),
                LineCommand c => Fits(c.From.X, c.From.Y) && Fits(c.To.X, c.To.Y),
                TextCommand c => Fits(c.Box.CenterX, c.Box.CenterY) && c.Size > 0 && c.Size <= picture.Height,
                _ => false,
            };
            Assert.True(ok, $"{picture.Name}: {command} leaves the {picture.Width}x{picture.Height} picture");
        }
    }
}
