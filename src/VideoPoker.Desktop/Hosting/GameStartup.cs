using VideoPoker.Art;
using VideoPoker.Desktop.Audio;
using VideoPoker.Desktop.Cli;
using VideoPoker.Desktop.Devices;
using VideoPoker.Desktop.Rendering;
using VideoPoker.History;
using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Run;
using VideoPoker.Sandbox;
using VideoPoker.Scenes;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The game's start-up, in one place: install the services, make the renderer and the engine,
/// register the scenes and open the first one.
/// </summary>
internal static class GameStartup
{

    /// <summary>The game's pictures and sounds, being made on workers from now on (they need no window).</summary>
    public static GameResources MakeResources()
    {
        var resources = new GameResources();
        _ = resources.PreloadSoundsAsync();
        _ = Task.Run(() => Parallel.ForEach(resources.PicturePaths.ToArray(), p => resources.LoadPicture(p)));
        return resources;
    }

    /// <param name="resources">From <see cref="MakeResources"/>.</param>
    public static EngineGame Start(GameOptions options, IDiagnosticLog log, AudioDevice audio, FontLibrary fonts, GameResources resources,
        HistoryWriter? history = null)
    {
        // Before the first scene wakes: the wallet reads its coins from the settings (the engine saves on quit).
        var settings = OpenSettings(options, log);
        // No store or advertising network on the desktop: local sandboxes that charge nothing.
        var purchases = new SandboxPurchaseService { Log = log, Settings = settings };
        var adverts = new SandboxAdvertService { Log = log, VideosAvailable = !options.NoVideos };
        var run = new GameRun
        {
            Log = log,
            Settings = settings,
            Random = options.Seed is { } seed ? new SystemRandomSource(seed) : new SystemRandomSource(),
            Resources = resources,
            Sound = audio.IsReady ? new RaylibSoundSystem(log) : new SilentSoundSystem(),
            Purchases = purchases,
            Adverts = adverts,
        };
        GameHistory.Of(run).Install(history);

        var renderer = new Renderer(fonts, log, resources, OpenPageCache(options, log));
        // Every picture is made, laid out and painted (or read from the cache) on workers while
        // the first screen waits for its own pages, the splash's first.
        var fourColour = DisplayPreferences.Of(run).FourColourDeck;
        int[] offerDays = [.. new[] { DateTime.UtcNow.Day, DateTime.Now.Day }.Distinct()];
        renderer.Start(() =>
        {
            var paths = resources.PicturePaths.ToArray();
            Parallel.ForEach(paths, p => resources.LoadPicture(p));
            return PictureSets.Of(paths, resources.LoadPicture, fourColour, offerDays);
        });

        var engine = new Engine(run);
        // The sandboxes answer in the engine's frame loop and show their screens on its canvas.
        purchases.Engine = engine;
        adverts.Engine = engine;
        SceneCatalog.RegisterAll(engine.Scenes);
        foreach (var added in options.AddedScenes)
        {
            engine.Scenes.Register(added.Name, added.Build);
        }
        var atTable = options.Variant is not null || options.Hands is not null;
        if (atTable)
        {
            // A start at the table: the table scene seats the variant and opens at the hand count.
            if (!VariantName.TryParse(options.Variant ?? "kJacksOrBetter", out var variant))
            {
                log.LogError($"Unknown variant {options.Variant}; the table opens with Jacks or Better");
                variant = Evaluation.CurrentGameType.kJacksOrBetter;
            }
            MainScene.StartAt(run, new MainScene.TableStart(variant, options.Hands ?? 1));
        }
        // A scene the build added opens as asked; anything else goes through the game's own choice.
        var start = options.AddedScenes.Any(s => s.Name == options.Scene)
            ? options.Scene!
            : SceneCatalog.StartScene(run, options.Scene ?? (atTable ? SceneCatalog.Main : null));
        engine.Scenes.LoadSceneNow(start);
        if (IsPractice(options))
        {
            PracticeLabel.Build(engine.ActiveScene);
        }
        // A screenshot run is scripted: it reads no mouse or keyboard.
        var devices = options.IsScreenshot ? null : new InputTranslator(RaylibInputDevices.Open(log), engine);
        return new EngineGame(engine, renderer, devices);
    }

    /// <summary>The cache of painted pages in the data folder; none for a run that keeps nothing on disk.</summary>
    private static PageCache? OpenPageCache(GameOptions options, IDiagnosticLog log) =>
        SavesNothing(options) ? null : new PageCache(Path.Combine(DataFolder.Resolve(options.Home), PageCache.FolderName), log);

    /// <summary>A screenshot run given no data folder (neither --home nor the environment variable) keeps nothing on disk.</summary>
    public static bool SavesNothing(GameOptions options) =>
        options.IsScreenshot && string.IsNullOrWhiteSpace(options.Home)
        && string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(DataFolder.HomeVariable));

    /// <summary>
    /// The window given --seed: its cards can be known in advance, so it is a practice game on
    /// the player's settings as they stand, with nothing saved (wallet, rewards, history) and
    /// "PRACTICE (SEEDED)" on every screen. The screenshot mode keeps the seed as it is.
    /// </summary>
    public static bool IsPractice(GameOptions options) => options.Seed is not null && !options.IsScreenshot;

    /// <summary>
    /// The settings file of the data folder; for a screenshot run given no data folder (neither
    /// --home nor the environment variable), settings in memory only, so the run starts as a
    /// first run, repeats exactly and leaves the player's own settings alone.
    /// </summary>
    private static ISettingsStore OpenSettings(GameOptions options, IDiagnosticLog log)
    {
        if (SavesNothing(options))
        {
            log.Log("Screenshot run without --home: settings start as on a first run and are not saved.");
            return new MemorySettingsStore();
        }
        var settings = JsonSettingsStore.OpenIn(DataFolder.Resolve(options.Home), log);
        if (IsPractice(options))
        {
            log.Log($"Practice game (--seed {options.Seed}): the cards follow the seed; the wallet, the rewards and the history of this run are not saved.");
            return new UnsavedSettingsStore(settings);
        }
        return settings;
    }
}
