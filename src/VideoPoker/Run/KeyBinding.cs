using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;

namespace VideoPoker.Run;

/// <summary>Where the keys of a <see cref="KeyBinding"/> work.</summary>
public enum KeyPlace
{
    Table,
    Lobby,
    Everywhere,
}

/// <summary>A key, pressed alone or with Alt held (only the desktop window sees Alt).</summary>
public readonly record struct KeyChord(Key Key, bool Alt = false)
{
    public static implicit operator KeyChord(Key key) => new(key);
}

/// <summary>
/// One entry of the <see cref="KeyList"/>: the keys that do one thing, how the key help writes
/// them, and what they do.
/// </summary>
/// <remarks>
/// The code that acts on a key asks its binding (<see cref="WasPressed"/>, <see cref="PressedIndex"/>),
/// so the help that lists the bindings and the keys that work are one list. While the key help is
/// shown the bindings read as not pressed: only the help's own keys act (see <see cref="KeyHelp"/>).
/// </remarks>
public sealed class KeyBinding
{
    public KeyBinding(KeyPlace place, string keysText, string action, params KeyChord[] chords)
    {
        ArgumentNullException.ThrowIfNull(keysText);
        ArgumentNullException.ThrowIfNull(action);
        if (chords.Length == 0)
        {
            throw new ArgumentException("A binding needs at least one key.", nameof(chords));
        }
        Place = place;
        KeysText = keysText;
        Action = action;
        Chords = chords;
    }

    public KeyPlace Place { get; }

    /// <summary>The keys as the help writes them: "1 - 5", "Space / Enter", "F11 / Alt+Enter".</summary>
    public string KeysText { get; }

    /// <summary>What the keys do, as the help writes it.</summary>
    public string Action { get; }

    /// <summary>The keys, in the order <see cref="PressedIndex"/> counts them.</summary>
    public IReadOnlyList<KeyChord> Chords { get; }

    /// <summary>True when one of the keys went down this frame and the key help is not shown.</summary>
    public bool WasPressed(Engine engine) => PressedIndex(engine) >= 0;

    /// <summary>
    /// The index in <see cref="Chords"/> of the key that went down this frame, or -1 (none, or
    /// the key help is shown). Chords with Alt never match here: the engine's input has no Alt.
    /// </summary>
    public int PressedIndex(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return KeyHelp.HoldsKeysIn(engine.GameRun) ? -1 : PressedIndexUnderHelp(engine.Input);
    }

    /// <summary>As <see cref="PressedIndex"/>, whether or not the key help is shown (for the help's own keys).</summary>
    public int PressedIndexUnderHelp(Input input)
    {
        ArgumentNullException.ThrowIfNull(input);
        for (var i = 0; i < Chords.Count; i++)
        {
            if (!Chords[i].Alt && input.WasKeyPressed(Chords[i].Key))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>True when <paramref name="key"/>, with Alt held or not, is one of the keys (the desktop window's own keys).</summary>
    public bool Matches(Key key, bool alt)
    {
        foreach (var chord in Chords)
        {
            if (chord.Key == key && chord.Alt == alt)
            {
                return true;
            }
        }
        return false;
    }

    public override string ToString() => $"{KeysText}: {Action}";
}
