namespace VideoPoker.Platform.Services;

/// <summary>
/// Settings kept in memory only, each value with its type (a value asked for as another type
/// reads as the default). The default store before the host installs the file-backed one.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public string? Notice { get; private set; }

    // A notice already given (a value read twice in a run) is not repeated.
    public void AddNotice(string notice) => Notice = Notice is null ? notice
        : Notice.Contains(notice, StringComparison.Ordinal) ? Notice : Notice + " " + notice;

    /// <summary>When true, every save fails as on a full disk: <see cref="TrySave"/> answers false and nothing counts as saved.</summary>
    public bool FailSaves { get; set; }

    /// <summary>What <see cref="SaveProblem"/> says while <see cref="FailSaves"/> is set.</summary>
    public string FailureReason { get; set; } = "the disk is full";

    public string? SaveProblem => FailSaves ? FailureReason : null;

    public void Save() => TrySave();

    public bool TrySave()
    {
        if (FailSaves)
        {
            return false;
        }
        SaveCount++;
        return true;
    }
}
