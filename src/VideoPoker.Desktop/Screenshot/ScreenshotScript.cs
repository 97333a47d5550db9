using System.Globalization;

namespace VideoPoker.Desktop.Screenshot;

/// <summary>The kind of one step of a screenshot script.</summary>
public enum ScriptStepKind
{
    /// <summary>Press the button whose name matches <see cref="ScriptStep.Text"/>.</summary>
    Press,

    /// <summary>Let <see cref="ScriptStep.Seconds"/> of game time pass.</summary>
    Wait,

    /// <summary>Click the canvas point (<see cref="ScriptStep.X"/>, <see cref="ScriptStep.Y"/>).</summary>
    Click,

    /// <summary>Press and release the keyboard key named <see cref="ScriptStep.Text"/>.</summary>
    Key,
}

/// <summary>One step of a screenshot script.</summary>
public sealed record ScriptStep(ScriptStepKind Kind, string Text = "", double Seconds = 0, float X = 0, float Y = 0);

/// <summary>
/// The scripted presses of the screenshot mode: steps separated by ';' (or new lines).
/// "wait 1.5" waits for game time, "click 640 360" clicks a canvas point, "key space" presses a
/// key, and anything else is the name of a button to press ("deal", "hold 0").
/// </summary>
public static class ScreenshotScript
{
    /// <summary>The longest single wait a script may ask for, in seconds of game time.</summary>
    public const double MaxWaitSeconds = 600;

    public static bool TryParse(string text, out IReadOnlyList<ScriptStep> steps, out string problem)
    {
        var parsed = new List<ScriptStep>();
        steps = parsed;
        problem = "";
        foreach (var raw in text.Split([';', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = raw.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var verb = words[0].ToLowerInvariant();
            switch (verb)
            {
                case "wait":
                    if (words.Length != 2 || !double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                        || !double.IsFinite(seconds) || seconds < 0 || seconds > MaxWaitSeconds)
                    {
                        problem = $"\"{raw}\": wait needs a number of seconds from 0 to {MaxWaitSeconds}";
                        return false;
                    }
                    parsed.Add(new ScriptStep(ScriptStepKind.Wait, Seconds: seconds));
                    break;
                case "click":
                    if (words.Length != 3 || !TryCoordinate(words[1], 1280, out var x) || !TryCoordinate(words[2], 720, out var y))
                    {
                        problem = $"\"{raw}\": click needs a canvas point X Y (0 to 1280, 0 to 720)";
                        return false;
                    }
                    parsed.Add(new ScriptStep(ScriptStepKind.Click, X: x, Y: y));
                    break;
                case "key":
                    if (words.Length != 2)
                    {
                        problem = $"\"{raw}\": key needs one key name";
                        return false;
                    }
                    parsed.Add(new ScriptStep(ScriptStepKind.Key, Text: words[1]));
                    break;
                case "press":
                    if (words.Length < 2)
                    {
                        problem = $"\"{raw}\": press needs a button name";
                        return false;
                    }
                    parsed.Add(new ScriptStep(ScriptStepKind.Press, Text: string.Join(' ', words.Skip(1))));
                    break;
                default:
                    parsed.Add(new ScriptStep(ScriptStepKind.Press, Text: string.Join(' ', words)));
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether a button's object name answers to a script's name: case, spaces, '_' and '-'
    /// do not count, nor the word "button" ("hold 0" matches "HoldButton0" and "hold_0").
    /// </summary>
    public static bool NameMatches(string scriptName, string objectName) =>
        Normalise(scriptName) is { Length: > 0 } wanted && wanted == Normalise(objectName);

    private static string Normalise(string name)
    {
        var letters = new string(name.Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant).ToArray());
        return letters.Replace("button", "", StringComparison.Ordinal);
    }

    private static bool TryCoordinate(string word, float limit, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && value <= limit;
}
