using System.Text;
using System.Text.Json;

namespace VideoPoker.Platform.Services;

// Reading the file: every value that can be read is kept, whatever else is wrong with it.
public sealed partial class JsonSettingsStore
{
    private const int MaxProblemsInLogLine = 8;

    private readonly List<string> _problems = [];

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                Log.Log($"Settings file {FilePath} not found; starting with no saved settings.");
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            _problems.Add($"cannot be read ({e.Message})");
            Log.LogError($"Settings file {FilePath} cannot be read ({e.Message}); starting with no saved settings.");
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
            return;
        }
        var backup = KeepDamagedCopy();
        var shown = _problems.Take(MaxProblemsInLogLine).ToList();
        if (_problems.Count > shown.Count)
        {
            shown.Add($"and {_problems.Count - shown.Count} more");
        }
        Log.LogError($"Settings file {FilePath}: {string.Join("; ", shown)}. Kept {_values.Count} values, the rest read as absent{backup}.");
    }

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
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                _problems.Add("is not a JSON object");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString()!;
                reader.Read();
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
            _problems.Add($"has an unknown entry \"{section}\" (dropped)");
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
            var key = reader.GetString()!;
            reader.Read();
            if (TryReadValue(ref reader, kind, out var value))
            {
                if (_values.ContainsKey(key))
                {
                    _problems.Add($"\"{key}\" appears more than once (the last is kept)");
                }
                _values[key] = value;
            }
            else
            {
                _problems.Add($"\"{key}\" in \"{section}\" is {Describe(ref reader)}");
                _values.Remove(key);
            }
            reader.Skip();
        }
    }

    private static bool TryReadValue(ref Utf8JsonReader reader, Type kind, out object value)
    {
        value = 0;
        if (kind == typeof(int))
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i))
            {
                value = i;
                return true;
            }
            return false;
        }
        if (kind == typeof(float))
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var f) && float.IsFinite(f))
            {
                value = f;
                return true;
            }
            if (reader.TokenType == JsonTokenType.String)
            {
                switch (reader.GetString())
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
        if (reader.TokenType == JsonTokenType.String)
        {
            value = reader.GetString()!;
            return true;
        }
        return false;
    }

    /// <summary>A short description of the current token for a log line.</summary>
    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => $"the number {Encoding.UTF8.GetString(reader.ValueSpan)}",
        JsonTokenType.String => "a string",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        _ => "not a value",
    };

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message.TrimEnd('.');
    }

    private string KeepDamagedCopy()
    {
        var backup = Path.Combine(Path.GetDirectoryName(FilePath)!, DamagedFileName);
        try
        {
            File.Copy(FilePath, backup, overwrite: true);
            return $"; the file as it was is kept in {backup}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; no copy of it could be kept ({e.Message})";
        }
    }
}
