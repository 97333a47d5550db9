using VideoPoker.Scenes;

namespace VideoPoker.Desktop.Cli;

/// <summary>What the root command was asked to do: the game window, or a screenshot run.</summary>
public sealed record GameOptions
{
    /// <summary>The scenes a run can start in: the game's own, then <paramref name="added"/>.</summary>
    public static IReadOnlyList<string> SceneNames(IEnumerable<AddedScene> added) => [.. SceneCatalog.Names, .. added.Select(s => s.Name)];

    /// <summary>The scenes this build adds to the game's own (none in the game's own executable).</summary>
    public IReadOnlyList<AddedScene> AddedScenes { get; init; } = [];

    /// <summary>PNG file to write; null for the interactive window.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Fixed seed of the random source, so shuffles repeat.</summary>
    public int? Seed { get; init; }

    /// <summary>Scripted presses of the screenshot mode, such as "deal; hold 0; wait 1.5; deal".</summary>
    public string? Script { get; init; }

    /// <summary>The game's data folder (settings, log), instead of the user's application-data folder.</summary>
    public string? Home { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Prints the median and worst frame time when a screenshot run ends.</summary>
    public bool FrameStats { get; init; }

    /// <summary>The variant to seat at the table, as given (name such as kJacksOrBetter, or number).</summary>
    public string? Variant { get; init; }

    public int? Hands { get; init; }

    /// <summary>The sandbox advertising service starts with no rewarded video available.</summary>
    public bool NoVideos { get; init; }

    /// <summary>The scene to start in; null for the game's normal start.</summary>
    public string? Scene { get; init; }

    /// <summary>Upper bound on the frames of a screenshot run, whatever the script says.</summary>
    public int MaxFrames { get; init; } = 60 * 120;

    public bool IsScreenshot => ScreenshotFile is not null;
}
