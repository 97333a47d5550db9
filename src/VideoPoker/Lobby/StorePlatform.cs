namespace VideoPoker.Lobby;

/// <summary>Which platforms restore earlier purchases: Apple's (iPhone, Mac, Apple TV).</summary>
public static class StorePlatform
{
    private static readonly string[] RestoringPlatforms = ["iPhone", "iOS", "iPadOS", "tvOS", "AppleTV", "OSX", "macOS", "Darwin"];

    /// <summary>True when the operating system named <paramref name="operatingSystem"/> restores purchases.</summary>
    public static bool RestoresPurchases(string? operatingSystem) =>
        operatingSystem is not null
        && RestoringPlatforms.Any(p => operatingSystem.Contains(p, StringComparison.OrdinalIgnoreCase));
}
