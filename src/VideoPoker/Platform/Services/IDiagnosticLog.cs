namespace VideoPoker.Platform.Services;

/// <summary>Severity of a diagnostic line; lines below the log's level are dropped.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Error = 2,
    Off = 3,
}

/// <summary>The diagnostic log: plain lines (<see cref="Log"/>), error lines and debug lines.</summary>
/// <remarks>
/// Callers on hot paths test <see cref="IsEnabled"/> before building a debug line, so a
/// disabled level costs one comparison and no string work.
/// </remarks>
public interface IDiagnosticLog
{
    LogLevel Level { get; }

    bool IsEnabled(LogLevel level);

    /// <summary>A plain line (level <see cref="LogLevel.Info"/>).</summary>
    void Log(string message);

    void LogError(string message);

    void LogDebug(string message);
}
