/*
 * Gives tests an in-memory settings store and diagnostic log whose contents they can read back.
 * Settings share one dictionary, and each typed getter checks the stored type before returning a
 * value. Log calls append to one list in call order, from which the error lines are filtered on
 * demand.
 */
using VideoPoker.Platform.Services;

namespace VideoPoker.Tests.Play;

/// <summary>A settings store in memory that keeps each value's type, as the real store does.</summary>
internal sealed class MemorySettings : ISettingsStore
{
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>
    /// Counts Save and TrySave calls together; neither writes anything, and TrySave reports
    /// success.
    /// </summary>
    public int Saves { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A value stored as another type counts as missing: after SetFloat("x", 2f), GetInt("x", 7)
    /// returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public void SetFloat(string key, float value) => Values[key] = value;

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public List<string> Notices { get; } = [];

    public string? Notice => Notices.Count == 0 ? null : string.Join(" ", Notices);

    public void AddNotice(string notice) => Notices.Add(notice);

    public void Save() => Saves++;

    public bool TrySave()
    {
        Saves++;
        return true;
    }
}

/// <summary>A diagnostic log that keeps its lines.</summary>
internal sealed class RecordingLog : IDiagnosticLog
{
    public List<(LogLevel Level, string Line)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>Lines below this level are not asked for (the default: every line).</summary>
    public LogLevel Level { get; set; } = LogLevel.Debug;

    /// <summary>
    /// Level affects only this answer: the three log methods add their line whatever it is, so
    /// callers must ask first to be filtered.
    /// </summary>
    public bool IsEnabled(LogLevel level) => level >= Level && level != LogLevel.Off;

    public void Log(string message) => Lines.Add((LogLevel.Info, message));

    public void LogError(string message) => Lines.Add((LogLevel.Error, message));

    public void LogDebug(string message) => Lines.Add((LogLevel.Debug, message));
}
