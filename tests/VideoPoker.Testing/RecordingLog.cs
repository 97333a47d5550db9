using VideoPoker.Platform.Services;

namespace VideoPoker.Platform.Testing;

/// <summary>A diagnostic log that keeps its lines in memory, for tests to read.</summary>
public sealed class RecordingLog : IDiagnosticLog
{
    /// <summary>Lines below this level are dropped, as a real log would; everything is kept by default.</summary>
    public LogLevel Level { get; set; } = LogLevel.Debug;

    public List<LogLine> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>The plain (info) lines.</summary>
    public IEnumerable<string> Plain => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    /// <summary>The debug lines (a real log writes them only when asked to be verbose).</summary>
    public IEnumerable<string> DebugLines => Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Text);

    public bool IsEnabled(LogLevel level) => level >= Level && level != LogLevel.Off;

    public void Log(string message) => Add(LogLevel.Info, message);

    public void LogError(string message) => Add(LogLevel.Error, message);

    public void LogDebug(string message) => Add(LogLevel.Debug, message);

    /// <summary>True when some line contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment) => Lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => Lines.Clear();

    public override string ToString() => string.Join(Environment.NewLine, Lines);

    private void Add(LogLevel level, string message)
    {
        if (IsEnabled(level))
        {
            Lines.Add(new LogLine(level, message ?? ""));
        }
    }
}

/// <summary>One recorded line.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"{Level}: {Text}";
}
