namespace VideoPoker.Desktop.Audio;

/// <summary>The sound device's stream, which can be stopped while nothing plays and started again.</summary>
internal interface IPlaybackDevice
{
    bool IsRunning { get; }

    void Start();

    void Stop();
}
