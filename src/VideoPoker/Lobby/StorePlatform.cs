namespace VideoPoker.Lobby;

/// <summary>Which platforms restore earlier purchases: Apple's (iPhone, Mac, Apple TV).</summary>
public static class StorePlatform
{
    private static readonly string[] s_restoringPlatforms = ["iPhone", "iOS", "iPadOS", "tvOS", "AppleTV", "OSX", "macOS", "Darwin"];

    /// <summary>True when the operating system named <paramref name="operatingSystem"/> restores purchases.</summary>
    public static bool RestoresPurchases(string? operatingSystem) =>
        operatingSystem is not null
        && s_restoringPlatforms.Any(p => operatingSystem.Contains(p, StringComparison.OrdinalIgnoreCase));
}
