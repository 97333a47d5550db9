/*
 * Translates keyboard input from two sources into the engine's keys: raylib codes through a lookup
 * built once from the pair list, and script names through text parsing. Both paths answer Key.None
 * for anything they don't recognise, so callers test for that rather than catch an exception.
 */
using Raylib_cs;
using VideoPoker.Platform.Interaction;

namespace VideoPoker.Desktop.Hosting;

/// <summary>raylib's key codes and the engine's <see cref="Key"/>s; number row and keypad digits both map to the digits.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, Key Key)> Pairs = Build();

    /// <summary>
    /// Must stay below Pairs: static fields initialise in textual order. A raylib key listed twice
    /// would throw here, while several raylib keys may share one engine key.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> s_byRaylib = Pairs.ToDictionary(p => p.Raylib, p => p.Key);

    public static Key ToKey(KeyboardKey key) => s_byRaylib.GetValueOrDefault(key, Key.None);

    /// <summary>A key by the name a script uses: "space", "enter", "a", "5", "F1", "escape" (any case).</summary>
    public static Key Parse(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return Key.None;
        }
        var n = name.Trim();
        if (n.Length == 1 && char.IsAsciiDigit(n[0]))
        {
            // Handled before the enum parse, which would read "5" as the numeric value 5 instead
            // of Digit5.
            return Key.Digit0 + (n[0] - '0');
        }
        n = n.ToLowerInvariant() switch
        {
            "esc" => "Escape",
            "return" => "Enter",
            "?" or "/" => "Slash",
            "-" => "Minus",
            "=" => "Equals",
            _ => n,
        };
        // TryParse also accepts bare numbers, so IsDefined rejects values that have no member.
        return Enum.TryParse<Key>(n, ignoreCase: true, out var key) && Enum.IsDefined(key) ? key : Key.None;
    }

    private static List<(KeyboardKey, Key)> Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        for (var i = 0; i < 10; i++)
        {
            // Offsets rely on both enums numbering these keys consecutively: i = 3 pairs Three
            // with Digit3.
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }
        for (var i = 0; i < 26; i++)
        {
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        }
        for (var i = 0; i < 12; i++)
        {
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }
        pairs.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.KpSubtract, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.KpAdd, Key.Equals),
        ]);
        return pairs;
    }
}
