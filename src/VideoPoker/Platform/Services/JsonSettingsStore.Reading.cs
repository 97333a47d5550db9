using System.Text;
using System.Text.Json;

namespace VideoPoker.Platform.Services;

// Reading the file: every value that can be read is kept, whatever else is wrong with it.
public sealed partial class JsonSettingsStore
{
    private const int MaxProblemsInLogLine = 8;

    /// <summary>
    /// Phrases that complete "Settings file X: ...". After Parse, an empty list means the file was
    /// sound and nothing needs copying or rewriting.
    /// </summary>
    private readonly List<string> _problems = [];

    // The values dropped at load because they could not be read, as near their text as can be shown.
    private readonly Dictionary<string, string> _unreadable = new(StringComparer.Ordinal);

    /// <summary>
    /// The text of the value under <paramref name="key"/> that the file held but could not be
    /// read (bytes that are no UTF-8, shown with replacement characters; a value of the wrong
    /// type), or null. The file as it was is in its damaged copy.
    /// </summary>
    public string? UnreadableText(string key) => key is not null && _unreadable.TryGetValue(key, out var text) ? text : null;

    private void Load()
    {
        if (Open() is not { } bytes)
        {
            return;
        }
        if (IsBlank(bytes))
        {
            Log.Log($"Settings file {FilePath} is empty; starting with no saved settings.");
            return;
        }
        Parse(bytes);
        if (_problems.Count == 0)
        {
            CheckSavable(bytes);
            return;
        }
        var backup = KeepDamagedCopy(bytes, copy => $"The settings file was damaged. What could be read is kept; the file as it was is copied to {copy}.");
        // Once the damaged file is copied, the first save replaces it with what was read.
        _dirty = !IsReadOnly;
        var shown = _problems.Take(MaxProblemsInLogLine).ToList();
        if (_problems.Count > shown.Count)
        {
            shown.Add($"and {_problems.Count - shown.Count} more");
        }
        Log.LogError($"Settings file {FilePath}: {string.Join("; ", shown)}. Kept {_values.Count} values, the rest read as absent{backup}.");
        if (!IsReadOnly && Serialize().Length > MaxFileBytes)
        {
            // Copied already: what the game does not use is left out of the next saves.
            _trimUnused = true;
            Log.LogError($"Settings file {FilePath}: what was kept is too large to be saved again; the entries this run does not use are left out of the saved file.");
        }
    }

    /// <summary>
    /// A sound file whose values would not fit in <see cref="MaxFileBytes"/> once written again
    /// (a file of nearly that size written without spaces, thousands of keys of another program)
    /// would fail every save: it is copied aside as a damaged one is, and the saved file then
    /// leaves out what this run does not use (<see cref="SettingsTrim"/>).
    /// </summary>
    private void CheckSavable(byte[] bytes)
    {
        var size = Serialize().Length;
        if (size <= MaxFileBytes)
        {
            return;
        }
        var backup = KeepDamagedCopy(bytes, copy =>
            $"The settings file is too large to be saved again ({_values.Count:N0} entries). It is copied to {copy}; " +
            "the game keeps the settings it uses and leaves the others out of the file.");
        _trimUnused = !IsReadOnly;
        Log.LogError($"Settings file {FilePath} holds {_values.Count} values that take {size} bytes when written, more than the {MaxFileBytes} a settings file may hold{backup}; " +
            "the entries this run does not use are left out of the saved file.");
    }

    /// <summary>
    /// True for zero bytes too. A blank file counts as having no settings, not as damage, so no
    /// copy is made.
    /// </summary>
    private static bool IsBlank(byte[] bytes)
    {
        foreach (var b in bytes)
        {
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
            {
                return false;
            }
        }
        return true;
    }

    private void Parse(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // The JSON reader rejects a UTF-8 byte order mark, which some text editors put in front,
        // so it is cut off first.
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        // A syntax error inside ReadSection also ends up here; the values stored before it stay in
        // _values.
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                _problems.Add("is not a JSON object");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = TryGetText(ref reader);
                reader.Read();
                if (section is null)
                {
                    _problems.Add($"has an entry whose name is not valid text at byte {reader.TokenStartIndex} (dropped)");
                    reader.Skip();
                    continue;
                }
                ReadSection(ref reader, section);
            }
            if (reader.TokenType != JsonTokenType.EndObject)
            {
                _problems.Add("ends early");
            }
        }
        catch (JsonException e)
        {
            _problems.Add($"is damaged at byte {reader.BytesConsumed} ({FirstSentence(e.Message)})");
        }
        catch (InvalidOperationException e)
        {
            // The reader's own checks of a token it was asked to read: nothing after it is trusted.
            _problems.Add($"is damaged at byte {reader.BytesConsumed} ({FirstSentence(e.Message)})");
        }
    }

    private void ReadSection(ref Utf8JsonReader reader, string section)
    {
        var kind = section switch
        {
            "ints" => typeof(int),
            "floats" => typeof(float),
            "strings" => typeof(string),
            _ => null,
        };
        if (section == "version")
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var version) || version != FormatVersion)
            {
                _problems.Add($"has version {Describe(ref reader)}, read as version {FormatVersion}");
            }
            reader.Skip();
            return;
        }
        if (kind is null)
        {
            _problems.Add($"has an unknown entry \"{Short(section)}\" (dropped)");
            reader.Skip();
            return;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            _problems.Add($"\"{section}\" is {Describe(ref reader)}, not an object");
            reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = TryGetText(ref reader);
            reader.Read();
            if (key is null)
            {
                _problems.Add($"has a key in \"{section}\" that is not valid text at byte {reader.TokenStartIndex} (dropped)");
            }
            else if (TryReadValue(ref reader, kind, out var value))
            {
                if (_values.ContainsKey(key))
                {
                    _problems.Add($"\"{Short(key)}\" appears more than once (the last is kept)");
                }
                _values[key] = value;
            }
            else
            {
                _problems.Add($"\"{Short(key)}\" in \"{section}\" is {Describe(ref reader)}");
                _values.Remove(key);
                _unreadable[key] = reader.TokenType is JsonTokenType.String or JsonTokenType.Number
                    ? Encoding.UTF8.GetString(reader.ValueSpan)
                    : Describe(ref reader);
            }
            reader.Skip();
        }
    }

    private static bool TryReadValue(ref Utf8JsonReader reader, Type kind, out object value)
    {
        value = 0;
        if (kind == typeof(int))
        {
            // Fractions and numbers outside the int range fail here: 1.5 and 3000000000 are both
            // dropped, not rounded or clamped.
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i))
            {
                value = i;
                return true;
            }
            return false;
        }
        if (kind == typeof(float))
        {
            // A number too large for a float, such as 1e39, can parse as infinity, so the finite
            // test turns it away.
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var f) && float.IsFinite(f))
            {
                value = f;
                return true;
            }
            // JSON has no numbers for these three values, so they are accepted as strings with
            // exactly this spelling.
            if (reader.TokenType == JsonTokenType.String)
            {
                switch (TryGetText(ref reader))
                {
                    case "NaN":
                        value = float.NaN;
                        return true;
                    case "Infinity":
                        value = float.PositiveInfinity;
                        return true;
                    case "-Infinity":
                        value = float.NegativeInfinity;
                        return true;
                }
            }
            return false;
        }
        if (reader.TokenType == JsonTokenType.String && TryGetText(ref reader) is { } text)
        {
            value = text;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The current string or name as text, or null when it is not valid text (bytes that are no
    /// UTF-8, or an escaped half of a surrogate pair such as "\ud800" on its own).
    /// </summary>
    private static string? TryGetText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A short description of the current token for a log line.</summary>
    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => $"the number {Encoding.UTF8.GetString(reader.ValueSpan)}",
        JsonTokenType.String => TryGetText(ref reader) is null ? "not valid text" : "a string",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        _ => "not a value",
    };

    /// <summary>A name cut short for a log line: a hand-edited file may hold names of any length.</summary>
    private static string Short(string name) => name.Length <= 40 ? name : name[..40] + "...";

    private static string FirstSentence(string message)
    {
        // The reader's messages end with a line and byte position after the first sentence; that
        // is cut because the caller gives its own byte offset. Without ". " only the final full
        // stop goes.
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message.TrimEnd('.');
    }
}
