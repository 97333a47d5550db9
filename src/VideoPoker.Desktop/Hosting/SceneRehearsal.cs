using System.Diagnostics;
using System.Numerics;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Desktop.Screenshot;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Sandbox;
using VideoPoker.Scenes;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Builds the lobby and the table once, runs a few of their frames and opens the lobby's
/// pop-ups (wheel, store, settings, offer), on a headless engine before the game's own engine
/// starts and before the window shows: the first real build of each then runs compiled code on
/// loaded types. After each step the window's scene walk runs over it too (quads built,
/// compared and batched, with stand-in textures), so the renderer's code for every kind of
/// object is ready as well. Built cold, the table takes 15 to 20 ms and the
/// lobby 10 to 15 ms, nearly all of it the runtime compiling and loading what the warm-up thread
/// cannot reach (generic code over the game's types, interface calls); built again, a few.
/// </summary>
/// <remarks>
/// The headless engine puts the game's statics back when it is made and when it is disposed,
/// so this runs first, before the services are installed. It plays with no sound (the music
/// is still being made on a worker) and keeps nothing: its settings are in memory, its log is
/// dropped. It never stops the start: a fault is written to the log and the game goes on.
/// </remarks>
internal static class SceneRehearsal
{
    /// <summary>Frames run in each scene: its starts and first updates.</summary>
    public const int FramesPerScene = 3;

    // The lobby's pop-ups, each with the button that opens it and the one that closes it.
    private static readonly (string Open, string Close)[] s_popUps =
    [
        ("WheelButton", "CloseButton"), ("StoreButton", "StoreCloseButton"), ("SettingsButton", "SettingsClose"), ("OfferButton", "OfferCloseButton"),
    ];

    /// <summary>What a rehearsal went through (the scenes and pop-ups, in order) and how long it took.</summary>
    public sealed record Report(IReadOnlyList<string> Rehearsed, TimeSpan Elapsed);

    /// <summary>Rehearses the scenes and the lobby's pop-ups.</summary>
    public static Report Run(IResourceLoader resources, IDiagnosticLog log)
    {
        var clock = Stopwatch.StartNew();
        var rehearsed = new List<string>();
        try
        {
            using var game = new HeadlessGame(seed: 1, throwOnComponentException: false);
            game.Run.Resources = new PicturesOnly(resources);
            game.Run.Purchases = new SandboxPurchaseService { Log = game.Log, Settings = game.Settings };
            game.Run.Adverts = new SandboxAdvertService { Log = game.Log };
            SceneCatalog.RegisterAll(game.Engine.Scenes);
            var walk = new Walk();
            game.LoadScene(SceneCatalog.Lobby);
            game.Step(FramesPerScene);
            walk.Over(game);
            rehearsed.Add(SceneCatalog.Lobby);
            // The store's start answers after a short delay, in a frame of its own.
            game.Advance(PopUpSeconds);
            foreach (var (open, close) in s_popUps)
            {
                if (TryPress(game, open))
                {
                    game.Advance(PopUpSeconds);
                    walk.Over(game);
                    if (TryPress(game, close))
                    {
                        rehearsed.Add(open);
                    }
                    game.Advance(PopUpSeconds);
                }
            }
            game.LoadScene(SceneCatalog.Main);
            game.Step(FramesPerScene);
            walk.Over(game);
            rehearsed.Add(SceneCatalog.Main);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.LogError($"The scenes could not be built ahead ({e.GetType().Name}: {e.Message}); their first builds compile as they go");
        }
        return new Report(rehearsed, clock.Elapsed);
    }

    // Game time a pop-up is given to open or close (its tweens run).
    private const double PopUpSeconds = 1.0;

    // A button missing from a scene (a pop-up the lobby does not offer today) is passed over.
    private static bool TryPress(HeadlessGame game, string button)
    {
        if (ScriptButtons.Find(game.Engine, button)?.Press() != true)
        {
            return false;
        }
        game.Step();
        return true;
    }

    // The renderer's walk of a scene and what a frame then does with its quads, on stand-in textures.
    private sealed class Walk
    {
        private readonly SceneRenderer _scene = new(new StandInSources());
        private readonly DrawList _before = new();

        public void Over(HeadlessGame game)
        {
            _scene.Prepare(game.Engine);
            var list = _scene.List;
            _ = list.SameAs(_before);
            _ = list.CommonPrefix(_before);
            _ = list.ChangedArea(_before);
            list.Batch(0, list.Count / 2);
            list.Batch(list.Count / 2, list.Count);
            _ = list.TextureSwitches();
            _before.CopyFrom(list);
        }
    }

    // Every picture and label stands for a texture of its own; nothing is painted.
    private sealed class StandInSources : IDrawSources
    {
        private static readonly AtlasRegion s_region = new(1, new Vector2(0f, 1f), new Vector2(1f, 0f), new Vector2(0.01f, 0.99f));

        public AtlasRegion? FirstWhite => s_region;

        public bool LabelsWereReset => false;

        public void BeginFrame()
        {
        }

        public AtlasRegion? Picture(Picture picture) => s_region;

        public LabelImage? Label(VideoPoker.Platform.Ui.Text text, Vector2 rectSize, float scale) =>
            new(s_region with { Texture = 2 }, new Vector2(text.Value.Length * 10f, 20f));

        public void FinishFrame()
        {
        }
    }

    // The game's pictures (made once and kept, so the real scenes find them made) and no sounds.
    private sealed class PicturesOnly(IResourceLoader inner) : IResourceLoader
    {
        public Picture? LoadPicture(string path) => inner.LoadPicture(path);

        public SoundClip? LoadSound(string path) => null;

        public bool IsSoundReady(string path) => true;
    }
}
