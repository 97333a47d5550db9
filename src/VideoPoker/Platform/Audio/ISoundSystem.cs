namespace VideoPoker.Platform.Audio;

/// <summary>The sound device: hands out playback slots and is advanced once per frame.</summary>
public interface ISoundSystem
{
    /// <summary>True when sounds really play (false without a device: everything is silent).</summary>
    bool IsAvailable { get; }

    /// <summary>A new playback slot (an audio source): one clip at a time, optionally looping.</summary>
    ISoundSlot CreateSlot(string name);

    /// <summary>Called by the engine once per frame (streams refill, finished clips stop, loops restart).</summary>
    void Update(float deltaSeconds);

    /// <summary>
    /// Host seconds until <see cref="Update"/> next has work to do (a loop about to end must be
    /// started again); infinity when nothing needs it. The window waits no longer than this.
    /// </summary>
    double UpdateDueIn { get; }
}
