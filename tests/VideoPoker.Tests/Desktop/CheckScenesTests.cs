/*
 * Drives the check scenes in a HeadlessGame, with no window. The constructor registers the scenes
 * with the engine, and each test then loads one by name, finds its objects through the engine,
 * presses buttons by name and steps frames itself. Pictures come from the game's resources, sounds
 * are replaced by one tone, and the random source has a fixed seed, so a run repeats exactly.
 */
using VideoPoker.Art;
using VideoPoker.Desktop.Checks;
using VideoPoker.Desktop.Screenshot;
using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Desktop;

/// <summary>The renderer's check scenes (the demonstration table and the card walls), driven frame by frame on game time.</summary>
public sealed class CheckScenesTests : IDisposable
{
    private readonly HeadlessGame _game = new(services: new() { Resources = new PicturesAndTone(new GameResources()), Random = new SystemRandomSource(7) });

    public CheckScenesTests()
    {
        // Has to come before any test loads a scene, because the tests ask for these scenes by
        // name.
        CheckScenes.RegisterAll(_game.Engine.Scenes);
    }

    private Engine Engine => _game.Engine;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryCheckSceneBuildsAndRuns()
    {
        foreach (var name in CheckScenes.Names)
        {
            _game.Start(name);
            Assert.Equal(name, Engine.ActiveScene.Name);
            Assert.Equal(0, Engine.ExceptionCount);
        }
    }

    [Fact]
    public void TheCardWallShowsFiveHundredCardPictures()
    {
        _game.LoadScene(CheckScenes.CardWall);

        var cards = Engine.FindComponents<Image>().Where(i => i.Picture is VideoPoker.Platform.Drawing.Picture p && p.Name.StartsWith("Cards", StringComparison.Ordinal));

        Assert.Equal(500, cards.Count());
    }

    [Fact]
    public void DealTurnsEveryCardNotHeldOverToANewFaceAndHoldsToggleTheirMarker()
    {
        _game.Start(CheckScenes.Demo);
        var table = Engine.FindComponent<DemoTable>()!;
        // Keeps the picture objects from before the deal, to be compared by reference afterwards.
        var before = table.Cards.Select(c => c.Picture).ToArray();

        Assert.True(ScriptButtons.Find(Engine, "hold 1")!.Press());
        Assert.True(table.IsHeld(1));
        Assert.True(ScriptButtons.Find(Engine, "deal")!.Press());

        // Half-way through the first card's turn it is edge-on and narrow.
        var sawNarrow = false;
        // Frame 0 is always stepped, even if no tween is running yet. The limit of 120 frames ends
        // the loop if a tween never finishes, and the check on RunningCount below then fails.
        for (var frame = 0; frame < 120 && (Engine.Tweens.RunningCount > 0 || frame == 0); frame++)
        {
            _game.Step();
            // Remembers any frame in which the first card was turned by more than 60 degrees,
            // since the angle is back at 0 when the loop ends.
            sawNarrow |= MathF.Abs(table.Cards[0].Transform.FlipAngle) > 60f;
        }

        Assert.True(sawNarrow, "the card never turned");
        Assert.Equal(0, Engine.Tweens.RunningCount);
        Assert.All(table.Cards, c => Assert.Equal(0f, c.Transform.FlipAngle));
        Assert.Same(before[1], table.Cards[1].Picture);
        // The four free cards get new faces (one may by chance be dealt its old face again).
        Assert.True(table.Cards.Where((c, i) => i != 1 && !ReferenceEquals(c.Picture, before[i])).Count() >= 3);
        Assert.Equal(2, _game.Sound.Slots.Single().PlayCount);
    }

    [Fact]
    public void TheDisabledButtonCannotBePressedByName()
    {
        _game.LoadScene(CheckScenes.Demo);

        // Find gives null for a disabled button just as for one that does not exist, such as "hold
        // 5". It takes an object's name, HoldButton4, as well as a script name.
        Assert.Null(ScriptButtons.Find(Engine, "max bet"));
        Assert.NotNull(ScriptButtons.Find(Engine, "HoldButton4"));
        Assert.Null(ScriptButtons.Find(Engine, "hold 5"));
    }

    /// <summary>The game's pictures, and one short tone for every sound path.</summary>
    private sealed class PicturesAndTone(IResourceLoader pictures) : IResourceLoader
    {
        /// <summary>
        /// 441 samples at 44100 per second last 10 ms.
        /// </summary>
        private readonly SoundClip _tone = new("tone", new short[441], 44100);

        public VideoPoker.Platform.Drawing.Picture? LoadPicture(string path) => pictures.LoadPicture(path);

        public SoundClip? LoadSound(string path) => path.StartsWith("Sounds/", StringComparison.Ordinal) ? _tone : null;
    }
}
