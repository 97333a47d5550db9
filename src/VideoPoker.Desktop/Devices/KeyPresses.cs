namespace VideoPoker.Desktop.Devices;

/// <summary>
/// Tells a key's press from its repeats and copies, by key code: a press counts when its key
/// was up (a release came since its last press, or it was never pressed); a held key's
/// repeats and an input method's copy of a press come without a release and do not.
/// </summary>
internal sealed class KeyPresses
{
    public const int KeyCodes = 256;

    private readonly bool[] _down = new bool[KeyCodes];

    /// <summary>A press of <paramref name="keycode"/> came; true when it counts.</summary>
    public bool Press(int keycode)
    {
        if (keycode is < 0 or >= KeyCodes || _down[keycode])
        {
            return false;
        }
        _down[keycode] = true;
        return true;
    }

    public void Release(int keycode)
    {
        if (keycode is >= 0 and < KeyCodes)
        {
            _down[keycode] = false;
        }
    }

    /// <summary>The window lost or got the focus: the releases of keys held then went elsewhere.</summary>
    public void Forget() => Array.Clear(_down);
}
