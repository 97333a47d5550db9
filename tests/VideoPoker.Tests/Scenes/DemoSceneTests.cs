/*
 * Drives the scene catalogue and the demonstration table on a bare engine, with no window and no
 * real sound. The constructor fills the static GameServices and registers the scenes; each test
 * then loads a scene by name and, where it needs motion, advances it with Tick in steps of a
 * sixtieth of a second. Buttons are found through ScriptButtons by name and pressed, and the
 * results are read from the table, the tweens and the recorded sound. Services have to be in place
 * before a scene loads, and Dispose resets them so that nothing carries over to the next test.
 */
using VideoPoker.Art;
using VideoPoker.Desktop.Screenshot;
using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Scenes;

/// <summary>The scene catalogue and the demonstration table, driven frame by frame on game time.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly Engine _engine;
    /// <summary>
    /// Held as a field so that a test can count plays after the engine has used it through
    /// GameServices.
    /// </summary>
    private readonly SilentSoundSystem _sound = new();

    public DemoSceneTests()
    {
        // The services are static, so whatever an earlier test left is cleared before this test's
        // own are set.
        GameServices.Reset();
        GameServices.Resources = new PicturesAndTone(new GameResources());
        // The fixed seed makes each run deal the same cards.
        GameServices.Random = new SystemRandomSource(7);
        GameServices.Sound = _sound;
        _engine = new Engine { ThrowOnComponentException = true };
        SceneCatalog.RegisterAll(_engine.Scenes);
    }

    public void Dispose()
    {
        _engine.Dispose();
        GameServices.Reset();
    }

    [Theory]
    [InlineData(null, SceneCatalog.Splash)]
    [InlineData("Lobby", SceneCatalog.Lobby)]
    [InlineData("Main", SceneCatalog.Main)]
    [InlineData("CardWall", SceneCatalog.CardWall)]
    [InlineData("Demo", SceneCatalog.Demo)]
    public void TheFirstSceneIsTheOneAskedForWhenItExistsElseTheNormalStart(string? asked, string expected)
    {
        Assert.Equal(expected, SceneCatalog.StartScene(asked));
    }

    [Fact]
    public void EveryCataloguedSceneBuildsAndRuns()
    {
        // All scenes load in turn into the same engine, so leaving one for the next is exercised
        // too.
        foreach (var name in SceneCatalog.Names)
        {
            Assert.True(_engine.Scenes.LoadSceneNow(name), name);
            _engine.Tick(Step);
            Assert.Equal(name, _engine.ActiveScene.Name);
            Assert.Equal(0, _engine.ExceptionCount);
        }
    }

    [Fact]
    public void TheCardWallShowsFiveHundredCardPictures()
    {
        _engine.Scenes.LoadSceneNow(SceneCatalog.CardWall);

        // Only images whose picture name starts with "Cards/" count, which keeps backgrounds and
        // other art out of the 500.
        var cards = _engine.FindComponents<Image>().Where(i => i.Picture is VideoPoker.Platform.Drawing.Picture p && p.Name.StartsWith("Cards/", StringComparison.Ordinal));

        Assert.Equal(500, cards.Count());
    }

    [Fact]
    public void DealTurnsEveryCardNotHeldOverToANewFaceAndHoldsToggleTheirMarker()
    {
        _engine.Scenes.LoadSceneNow(SceneCatalog.Demo);
        _engine.Tick(Step);
        var table = _engine.FindComponent<DemoTable>()!;
        // The pictures are kept by reference, because a held card must still show the very same
        // object afterwards.
        var before = table.Cards.Select(c => c.Picture).ToArray();

        // Names count from zero: "hold 1" holds the second card, the one at index 1.
        Assert.True(ScriptButtons.Find(_engine, "hold 1")!.Press());
        Assert.True(table.IsHeld(1));
        Assert.True(ScriptButtons.Find(_engine, "deal")!.Press());

        // Half-way through the first card's turn it is edge-on and narrow.
        var sawNarrow = false;
        // The "frame == 0" part lets the loop start even if no tween is running yet; 120 frames,
        // two seconds of game time, is the limit.
        for (var frame = 0; frame < 120 && (_engine.Tweens.RunningCount > 0 || frame == 0); frame++)
        {
            _engine.Tick(Step);
            // The angle is back at 0 when the turn ends, so it has to be sampled on each frame.
            sawNarrow |= MathF.Abs(table.Cards[0].Transform.FlipAngle) > 60f;
        }

        Assert.True(sawNarrow, "the card never turned");
        Assert.Equal(0, _engine.Tweens.RunningCount);
        Assert.All(table.Cards, c => Assert.Equal(0f, c.Transform.FlipAngle));
        Assert.Same(before[1], table.Cards[1].Picture);
        // The four free cards get new faces (one may by chance be dealt its old face again).
        Assert.True(table.Cards.Where((c, i) => i != 1 && !ReferenceEquals(c.Picture, before[i])).Count() >= 3);
        // Two buttons were pressed and two plays are expected, both on the one slot that Single
        // demands.
        Assert.Equal(2, _sound.Slots.Single().PlayCount);
    }

    [Fact]
    public void TheDisabledButtonCannotBePressedByName()
    {
        _engine.Scenes.LoadSceneNow(SceneCatalog.Demo);

        Assert.Null(ScriptButtons.Find(_engine, "max bet"));
        Assert.NotNull(ScriptButtons.Find(_engine, "HoldButton4"));
        // The five hold buttons end at index 4, so there is no "hold 5".
        Assert.Null(ScriptButtons.Find(_engine, "hold 5"));
    }

    /// <summary>The game's pictures, and one short tone for every sound path.</summary>
    private sealed class PicturesAndTone(IResourceLoader pictures) : IResourceLoader
    {
        /// <summary>
        /// One clip of 441 samples, a hundredth of the 44100 rate, serves each sound path; a new
        /// array is all zeros, so it is silent.
        /// </summary>
        private readonly SoundClip _tone = new("tone", new short[441], 44100);

        public VideoPoker.Platform.Drawing.Picture? LoadPicture(string path) => pictures.LoadPicture(path);

        public SoundClip? LoadSound(string path) => path.StartsWith("Sounds/", StringComparison.Ordinal) ? _tone : null;
    }
}
