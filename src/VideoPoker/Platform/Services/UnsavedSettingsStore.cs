namespace VideoPoker.Platform.Services;

/// <summary>
/// Settings that read from another store as it stood and keep every change in memory only: a
/// run that must leave nothing behind (a practice game) starts from the player's settings and
/// never writes them. A changed or deleted key hides the other store's value.
/// </summary>
public sealed class UnsavedSettingsStore(ISettingsStore source) : ISettingsStore
{
    private readonly ISettingsStore _source = source ?? throw new ArgumentNullException(nameof(source));
    private readonly MemorySettingsStore _changes = new();
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Changed(key) ? _changes.HasKey(key) : _source.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Changed(key) ? _changes.GetInt(key, defaultValue) : _source.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Changed(key) ? _changes.GetFloat(key, defaultValue) : _source.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        Changed(key) ? _changes.GetString(key, defaultValue) : _source.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _changed.Add(key);
        _changes.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        _changed.Add(key);
        _changes.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        _changed.Add(key);
        _changes.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        _changed.Add(key);
        _changes.DeleteKey(key);
    }

    /// <summary>Nothing is written: the changes stay in memory and end with the run.</summary>
    public void Save()
    {
    }

    /// <summary>True: the changes are as kept as this store keeps them (in memory, for the run).</summary>
    public bool TrySave() => true;

    private bool Changed(string key) => key is not null && _changed.Contains(key);
}
