using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Devices;

/// <summary>
/// What installing a hook of the window's input starts with: raylib's own symbols looked up,
/// and each reason the hook is not installed logged in one form, "Input: REASON; WHAT IS LOST",
/// so that the log says both why and what a player may notice.
/// </summary>
internal readonly struct InputHookSetup(IDiagnosticLog log, string lostWithout)
{
    /// <summary>The addresses and sizes of <paramref name="names"/> in raylib's library; false, logged, when they are not all found.</summary>
    public bool TryFind(IReadOnlyList<string> names, out nint[] addresses, out ulong[] sizes)
    {
        if (RaylibInternals.TryFind(names, out addresses, out sizes, out var why))
        {
            return true;
        }
        Refuse(why);
        return false;
    }

    /// <summary>Logs why the hook is not installed.</summary>
    public void Refuse(string why) => log.Log($"Input: {why}; {lostWithout}");
}
