namespace VideoPoker.Platform.Services;

/// <summary>
/// The game's data folder, where the settings file and the log live: a folder under the user's
/// application-data folder, unless the environment variable <see cref="HomeVariable"/> or the
/// command-line option <c>--home DIR</c> names another (the option wins).
/// </summary>
public static class DataFolder
{
    public const string HomeVariable = "VIDEOPOKER_HOME";

    /// <summary>The folder's name under the application-data folder.</summary>
    public const string FolderName = "VideoPoker";

    /// <summary>
    /// The full path of the data folder: <paramref name="homeOption"/> when given, else the
    /// environment variable, else the application-data folder's "VideoPoker" (the working
    /// directory's ".videopoker" on a machine with no home). Relative paths are made full
    /// against the working directory. Nothing is created.
    /// </summary>
    public static string Resolve(string? homeOption, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(homeOption))
        {
            return Path.GetFullPath(homeOption);
        }
        var fromEnvironment = environment(HomeVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(appData)
            ? Path.GetFullPath(".videopoker")
            : Path.Combine(appData, FolderName);
    }
}
