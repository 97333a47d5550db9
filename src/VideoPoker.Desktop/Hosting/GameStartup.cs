using VideoPoker.Art;
using VideoPoker.Desktop.Audio;
using VideoPoker.Desktop.Checks;
using VideoPoker.Desktop.Cli;
using VideoPoker.Desktop.Devices;
using VideoPoker.Desktop.Rendering;
using VideoPoker.History;
using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Sandbox;
using VideoPoker.Scenes;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// The game's start-up, in one place: install the services, make the renderer and the engine,
/// register the scenes and open the first one.
/// </summary>
internal static class GameStartup
{

    public static EngineGame Start(GameOptions options, IDiagnosticLog log, AudioDevice audio, FontLibrary fonts, HistoryWriter? history = null)
    {
        // The lobby and the table are built the first time from code compiled meanwhile, not in their first frame.
        CodeWarmUp.Start([typeof(SceneCatalog).Assembly, typeof(GameStartup).Assembly]);
        var resources = new GameResources();
        _ = resources.PreloadSoundsAsync();
        var rehearsal = SceneRehearsal.Run(resources, log);
        log.LogDebug($"Built ahead in {rehearsal.Elapsed.TotalMilliseconds:0} ms: {string.Join(", ", rehearsal.Rehearsed)}");
        // Before the first scene wakes: the wallet reads its coins from the settings (the engine saves on quit).
        var settings = OpenSettings(options, log);
        var run = new GameRun
        {
            Log = log,
            Settings = settings,
            Random = options.Seed is { } seed ? new SystemRandomSource(seed) : new SystemRandomSource(),
            Resources = resources,
            Sound = audio.IsReady ? new RaylibSoundSystem(log, audio.Playback) : new SilentSoundSystem(),
            // No store or advertising network on the desktop: local sandboxes that charge nothing.
            Purchases = new SandboxPurchaseService { Log = log, Settings = settings },
            Adverts = new SandboxAdvertService { Log = log, VideosAvailable = !options.NoVideos },
        };
        GameHistory.Install(history);

        var renderer = new Renderer(fonts, log, resources);
        // The cards first and together, in the deck colours in use: a table of cards then samples a single texture.
        renderer.Preload(ArtPaths.AllCards().Select(DeckColours.InUse).Select(resources.LoadPicture).OfType<VideoPoker.Platform.Drawing.Picture>());
        // Then the table's overlays that first show in the middle of a hand (a held badge, a
        // win box): packed now, a new one would rebuild a whole page's mipmaps during play.
        renderer.Preload(ArtPaths.PlayOverlays.Select(resources.LoadPicture).OfType<VideoPoker.Platform.Drawing.Picture>());

        // Every other picture but the cards is painted in the spare time of the first frames (the
        // splash's pause paints the lobby), the lobby's first, so no screen waits for its pictures.
        renderer.PaintAhead([.. AheadOrder(resources.PicturePaths).Select(resources.LoadPicture).OfType<VideoPoker.Platform.Drawing.Picture>()]);

        var engine = new Engine(run);
        SceneCatalog.RegisterAll(engine.Scenes);
        CheckScenes.RegisterAll(engine.Scenes);
        var atTable = options.Variant is not null || options.Hands is not null;
        if (atTable)
        {
            // A start at the table: the table scene seats the variant and opens at the hand count.
            if (!VariantName.TryParse(options.Variant ?? "kJacksOrBetter", out var variant))
            {
                log.LogError($"Unknown variant {options.Variant}; the table opens with Jacks or Better");
                variant = Evaluation.CurrentGameType.kJacksOrBetter;
            }
            MainScene.StartWith = new MainScene.TableStart(variant, options.Hands ?? 1);
        }
        // A check scene opens as asked; anything else goes through the game's own choice.
        var start = CheckScenes.Exists(options.Scene)
            ? options.Scene!
            : SceneCatalog.StartScene(options.Scene ?? (atTable ? SceneCatalog.Main : null));
        engine.Scenes.LoadSceneNow(start);
        if (IsPractice(options))
        {
            PracticeLabel.Build(engine.ActiveScene);
        }
        // A screenshot run is scripted: it reads no mouse or keyboard.
        var devices = options.IsScreenshot ? null : new InputTranslator(RaylibInputDevices.Open(log), engine);
        return new EngineGame(engine, renderer, devices);
    }

    /// <summary>
    /// The pictures painted ahead, in the order they are first needed: the splash's, the lobby's
    /// (its banners in their order on screen), the pop-ups' with today's offer, the table's. The
    /// cards are packed at start-up, the four-colour twins only when chosen, and the offer of
    /// another day (a large picture, one a day shown) when its day comes.
    /// </summary>
    public static IEnumerable<string> AheadOrder(IEnumerable<string> paths)
    {
        var today = new[] { ArtPaths.Offer(DateTime.UtcNow.Day), ArtPaths.Offer(DateTime.Now.Day) };
        return paths.Where(p => !p.StartsWith("Cards/", StringComparison.Ordinal) && !p.StartsWith(ArtPaths.FourColourPrefix, StringComparison.Ordinal)
                && (!p.StartsWith("Offers/", StringComparison.Ordinal) || today.Contains(p)))
            .OrderBy(p => p.StartsWith("Splash/", StringComparison.Ordinal) ? 0
                : p.StartsWith("Lobby/", StringComparison.Ordinal) || p.StartsWith("Icons/", StringComparison.Ordinal) || p.StartsWith("Buttons/", StringComparison.Ordinal) ? 1
                : p.StartsWith("Wheel/", StringComparison.Ordinal) ? 2
                : p.StartsWith("Table/", StringComparison.Ordinal) || p.StartsWith("Paytable/", StringComparison.Ordinal) ? 4
                : 3)
            .ThenBy(NumbersInOrder, StringComparer.Ordinal);
    }

    // "Lobby/Banner2" before "Lobby/Banner10": every run of digits compared as a number.
    private static string NumbersInOrder(string path) =>
        System.Text.RegularExpressions.Regex.Replace(path, "[0-9]+", m => m.Value.PadLeft(4, '0'));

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
