using VideoPoker.Platform;

namespace VideoPoker.Lobby;

/// <summary>
/// Where a bought golden spin goes: to the live prize-wheel handler when the lobby shows one,
/// otherwise straight into the stored count "GoldSpins" that the handler reads when it next wakes.
/// </summary>
public static class GoldenSpins
{
    /// <summary>Adds <paramref name="count"/> golden spins (positive) to the live wheel or to the stored count.</summary>
    public static void Add(GameRun run, int count)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (count <= 0)
        {
            return;
        }
        if (SpinWheelHandler.LiveIn(run) is { } wheel)
        {
            wheel.AddGoldenSpins(count);
            return;
        }
        var settings = run.Settings;
        var key = SpinWheelHandler.GoldSpinsKey;
        var stored = settings.HasKey(key) ? settings.GetInt(key, 0) : 0;
        if (stored < 0)
        {
            run.Log.Log($"Golden spins: \"{key}\" held {stored}; counting from 0");
            stored = 0;
        }
        var total = (int)Math.Min((long)stored + count, int.MaxValue);
        settings.SetInt(key, total);
        run.Log.Log($"Golden spins: no wheel is showing; {count} added to the stored count, now {total}");
    }
}
