using VideoPoker.Platform.Services;

namespace VideoPoker.Lobby;

/// <summary>
/// Where a bought golden spin goes: to the live prize-wheel handler when the lobby shows one,
/// otherwise straight into the stored count "GoldSpins" that the handler reads when it next wakes.
/// </summary>
public static class GoldenSpins
{
    public const string Key = "GoldSpins";

    /// <summary>
    /// The live wheel handler's way of adding spins, or null while none is live. The handler
    /// registers it; the default answers null.
    /// </summary>
    public static Func<Action<int>?> LiveWheel { get; set; } = static () => null;

    /// <summary>Adds <paramref name="count"/> golden spins (positive) to the live wheel or to the stored count.</summary>
    public static void Add(int count)
    {
        if (count <= 0)
        {
            return;
        }
        if (LiveWheel() is { } wheel)
        {
            wheel(count);
            return;
        }
        var settings = GameServices.Settings;
        var stored = settings.HasKey(Key) ? settings.GetInt(Key, 0) : 0;
        if (stored < 0)
        {
            GameServices.Log.Log($"Golden spins: \"{Key}\" held {stored}; counting from 0");
            stored = 0;
        }
        var total = (int)Math.Min((long)stored + count, int.MaxValue);
        settings.SetInt(Key, total);
        GameServices.Log.Log($"Golden spins: no wheel is showing; {count} added to the stored count, now {total}");
    }

    /// <summary>Puts the lookup back to its default. For tests, which share this static.</summary>
    internal static void ResetForTests() => LiveWheel = static () => null;
}
