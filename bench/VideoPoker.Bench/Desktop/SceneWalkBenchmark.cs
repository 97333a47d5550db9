using System.Numerics;
using BenchmarkDotNet.Attributes;
using VideoPoker.Art;
using VideoPoker.Desktop.Checks;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;

namespace VideoPoker.Bench.Desktop;

/// <summary>
/// The processor's share of drawing a frame: walking the screen objects into quads and
/// grouping them into batches, for 500 cards (and 1000 labels) on one screen. Textures are
/// stand-ins; the GPU's share is measured by the screenshot mode's frame times.
/// </summary>
[MemoryDiagnoser]
public class SceneWalkBenchmark
{
    private Engine? _engine;
    private SceneRenderer? _renderer;

    [Params(CheckScenes.CardWall, CheckScenes.CardWallLabels, CheckScenes.Demo)]
    public string Scene { get; set; } = CheckScenes.CardWall;

    /// <summary>With the four-colour deck every card is drawn as its twin, found per picture.</summary>
    [Params(false, true)]
    public bool FourColourDeck { get; set; }

    [GlobalSetup]
    public void Build()
    {
        _engine = new Engine(new GameRun { Resources = new GameResources() });
        DisplayPreferences.Of(_engine.GameRun).FourColourDeck = FourColourDeck;
        CheckScenes.RegisterAll(_engine.Scenes);
        _engine.Scenes.LoadSceneNow(Scene);
        _engine.Tick(1f / 60f);
        _renderer = new SceneRenderer(new StandInSources(), new DeckColours(_engine.GameRun.Resources));
    }

    [GlobalCleanup]
    public void Close()
    {
        _engine?.Dispose();
        StaticSlots.ResetAll();
    }

    /// <summary>One frame: tick the engine, then build and batch the quads.</summary>
    [Benchmark]
    public int Frame()
    {
        _engine!.Tick(1f / 60f);
        _renderer!.Prepare(_engine);
        return _renderer.List.Count;
    }

    // Pictures on texture 1, labels on texture 2, as the real atlas and label cache place them.
    private sealed class StandInSources : IDrawSources
    {
        private static readonly AtlasRegion s_pictureRegion = new(1, new Vector2(0, 1), new Vector2(1, 0), new Vector2(0.01f, 0.99f));
        private static readonly AtlasRegion s_labelRegion = new(2, Vector2.Zero, Vector2.One, Vector2.Zero);

        public AtlasRegion? FirstWhite => s_pictureRegion;

        public bool LabelsWereReset => false;

        public void BeginFrame()
        {
        }

        public AtlasRegion? Picture(Picture picture) => s_pictureRegion;

        public LabelImage? Label(Text text, Vector2 rectSize, float scale) =>
            new(s_labelRegion, new Vector2(text.Value.Length * text.FontSize * 0.6f, text.FontSize));

        public void FinishFrame()
        {
        }
    }
}
