using System.Text.Encodings.Web;
using System.Text.Json;

namespace VideoPoker.Platform.Services;

/// <summary>
/// The settings store on the desktop: one JSON file (<see cref="FileName"/> in the data folder)
/// with integer, float and string values by key. Reads the file once when made; writes stay in
/// memory until <see cref="Save"/>, which replaces the file atomically.
/// </summary>
/// <remarks>
/// <para>The file holds one object with a section per type, so every value keeps its type:
/// <c>{ "version": 1, "ints": { "defaultCoins": 2 }, "floats": { "xPos": 0.25 },
/// "strings": { "gameCoins": "75.00" } }</c>. Floats are written in their shortest exact form
/// and read back bit for bit (not-a-number and the infinities as the strings "NaN",
/// "Infinity" and "-Infinity").</para>
/// <para>Bad files never stop the game. A missing or empty file starts with no settings; a
/// truncated, non-JSON or hand-edited file keeps every value that can be read (the values
/// before the damage, the entries of the right type, the texts that are valid UTF-8), the
/// rest reads as absent. Each load writes at most one log line saying what was wrong, and a
/// damaged file is copied to a name no earlier copy holds (<see cref="DamagedFileName"/>, then
/// <see cref="DamagedCopyName"/>) before anything can overwrite it.</para>
/// <para>Only a regular file (or a link to one) is read, and never more than
/// <see cref="MaxFileBytes"/>: a named pipe, a device, a folder, a file that is too large or
/// that cannot be read is left exactly as it is and the store is <see cref="IsReadOnly"/> for
/// the run, so the coins in it are never written over with a first run's. <see cref="Notice"/>
/// is what the player is told about either case.</para>
/// <para>Keys of the three sections are kept whether the game knows them or not (a later
/// version's settings survive an earlier one); entries outside them are dropped. No save
/// writes more than <see cref="MaxFileBytes"/>, so even a file stuffed with unknown keys costs
/// a save at most that.</para>
/// <para>Saving writes a temporary file beside the real one (beside a link's target, so the
/// link stays), flushes it to the disk, renames it over the real one and flushes the folder
/// (see <see cref="ISaveFiles"/>), so a crash or power cut leaves either the old file or the new one. A failed save is logged and leaves the
/// values in memory for the next try.</para>
/// </remarks>
public sealed partial class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    public const string DamagedFileName = "settings.damaged.json";

    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _used = new(StringComparer.Ordinal);
    private readonly IDiagnosticLog? _log;
    private bool _trimUnused;
    private readonly ISaveFiles _files;
    private string? _savePath;
    private bool _dirty;

    /// <summary>Opens the store of the file at <paramref name="filePath"/> and reads it (see the remarks for bad files).</summary>
    /// <param name="log">Where problems go; null: nowhere.</param>
    /// <param name="files">The file-system steps of a save; null: the real disk's.</param>
    public JsonSettingsStore(string filePath, IDiagnosticLog? log = null, ISaveFiles? files = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _files = files ?? new DiskSaveFiles();
        Load();
    }

    /// <summary>The store of <see cref="FileName"/> in <paramref name="dataFolder"/>.</summary>
    public static JsonSettingsStore OpenIn(string dataFolder, IDiagnosticLog? log = null, ISaveFiles? files = null) =>
        new(Path.Combine(dataFolder, FileName), log, files);

    public string FilePath { get; }

    /// <summary>What was wrong with the file when it was read (empty when it was sound or absent).</summary>
    public IReadOnlyList<string> LoadProblems => _problems;

    public int Count => _values.Count;

    /// <summary>True when there are writes that <see cref="Save"/> has not made permanent.</summary>
    public bool HasUnsavedChanges => _dirty;

    private IDiagnosticLog Log => _log ?? NullDiagnosticLog.Instance;

    public bool HasKey(string key) => Use(key) && _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Use(key) && _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Use(key) && _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Use(key) && _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (Use(key) && _values.Remove(key))
        {
            _dirty = true;
        }
    }

    /// <summary>Writes the file when something changed (or it does not exist yet); failures are logged, never thrown.</summary>
    public void Save() => TrySave();

    /// <summary>As <see cref="Save"/>; false when the file could not be written (the reason is logged).</summary>
    public bool TrySave()
    {
        SaveProblem = null;
        if (IsReadOnly)
        {
            Log.LogError($"Settings not saved to {FilePath}: the file could not be read at start, and is not written over.");
            SaveProblem = $"the settings file {FilePath} could not be read at start and is not written over";
            return false;
        }
        var target = SavePath;
        if (!_dirty && File.Exists(target))
        {
            return true;
        }
        var bytes = Serialize();
        if (bytes.Length > MaxFileBytes)
        {
            Log.LogError($"Settings not saved to {FilePath}: {bytes.Length} bytes, more than the {MaxFileBytes} a settings file may hold.");
            SaveProblem = $"the settings have grown larger than a settings file may hold ({FilePath})";
            return false;
        }
        var temp = target + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using (var stream = _files.Create(temp))
            {
                stream.Write(bytes);
                _files.FlushToDisk(stream);
            }
            _files.Replace(temp, target);
            _dirty = false;
            // The rename is in the folder's entries: without this a power cut could still bring
            // back the old file after the game showed what the new one holds.
            if (!_files.FlushFolder(Path.GetDirectoryName(target)!))
            {
                Log.LogDebug($"Settings saved to {FilePath}; the system could not flush the folder after the rename");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.LogError($"Settings not saved to {FilePath}: {e.Message}");
            TryDelete(temp);
            SaveProblem = IsDiskFull(e) ? "the disk is full" : $"the folder {Path.GetDirectoryName(target)} cannot be written";
            return false;
        }
    }

    /// <inheritdoc />
    public string? SaveProblem { get; private set; }

    // ENOSPC on Linux and macOS (the error number is the HResult there); ERROR_DISK_FULL and
    // ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(Exception e) =>
        e is IOException && (e.HResult == 28 || (e.HResult & 0xFFFF) is 0x70 or 0x27);

    private void Set(string key, object value)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.LogError("A setting without a key was not stored.");
            return;
        }
        _used.Add(key);
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Notes that this run uses <paramref name="key"/>; false for no key.</summary>
    private bool Use(string? key)
    {
        if (key is null)
        {
            return false;
        }
        _used.Add(key);
        return true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            var keys = (_trimUnused ? SettingsTrim.KeysToKeep(_values, _used, MaxFileBytes / 2) : _values.Keys)
                .Order(StringComparer.Ordinal).ToArray();
            WriteSection<int>(writer, keys, "ints", static (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(writer, keys, "floats", static (w, v) =>
            {
                if (float.IsFinite(v))
                {
                    w.WriteNumberValue(v);
                }
                else
                {
                    w.WriteStringValue(float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity");
                }
            });
            WriteSection<string>(writer, keys, "strings", static (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void WriteSection<T>(Utf8JsonWriter writer, string[] keys, string name, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            if (_values[key] is T value)
            {
                writer.WritePropertyName(key);
                write(writer, value);
            }
        }
        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next save.
        }
    }
}
