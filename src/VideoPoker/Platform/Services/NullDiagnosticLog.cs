/*
 * Discards messages through empty methods, with one shared, stateless instance.
 */
namespace VideoPoker.Platform.Services;

/// <summary>A log that records nothing (every level is off).</summary>
public sealed class NullDiagnosticLog : IDiagnosticLog
{
    public static readonly NullDiagnosticLog Instance = new();

    private NullDiagnosticLog()
    {
    }

    public LogLevel Level => LogLevel.Off;

    /// <summary>
    /// False even for LogLevel.Off, so callers that ask first can skip building the message.
    /// </summary>
    public bool IsEnabled(LogLevel level) => false;

    public void Log(string message)
    {
    }

    public void LogError(string message)
    {
    }

    public void LogDebug(string message)
    {
    }
}
