using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>The host's own log before the game's log exists: standard error, errors always, the rest with --verbose.</summary>
internal sealed class ConsoleLog(TextWriter error, bool verbose) : IDiagnosticLog
{
    public LogLevel Level { get; } = verbose ? LogLevel.Debug : LogLevel.Error;

    public bool IsEnabled(LogLevel level) => level >= Level && level != LogLevel.Off;

    public void Log(string message)
    {
        if (IsEnabled(LogLevel.Info))
        {
            error.WriteLine(message);
        }
    }

    public void LogError(string message)
    {
        if (IsEnabled(LogLevel.Error))
        {
            error.WriteLine(message);
        }
    }

    public void LogDebug(string message)
    {
        if (IsEnabled(LogLevel.Debug))
        {
            error.WriteLine(message);
        }
    }
}
