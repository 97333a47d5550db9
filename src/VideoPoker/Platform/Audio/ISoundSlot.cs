namespace VideoPoker.Platform.Audio;

/// <summary>One playback slot: plays its clip from the start, loops if asked, can pause.</summary>
public interface ISoundSlot
{
    string Name { get; }

    SoundClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>0 (silent) to 1 (full).</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Starts the clip from its beginning (restarts it when already playing).</summary>
    void Play();

    void Stop();

    void Pause();

    void UnPause();
}
