using VideoPoker.Desktop.Audio;

namespace VideoPoker.Tests.Desktop;

/// <summary>The sound stream stops once nothing has played for a moment and starts again before the next sound.</summary>
public sealed class PlaybackPauseTests
{
    private sealed class FakeDevice : IPlaybackDevice
    {
        public bool IsRunning { get; private set; } = true;

        public int Starts { get; private set; }

        public int Stops { get; private set; }

        public void Start()
        {
            IsRunning = true;
            Starts++;
        }

        public void Stop()
        {
            IsRunning = false;
            Stops++;
        }
    }

    private readonly FakeDevice _device = new();
    private double _now = 100;

    private PlaybackPause Pause() => new(_device, clock: () => _now);

    private void Update(PlaybackPause pause, bool anythingPlaying, double later)
    {
        _now += later;
        pause.Update(anythingPlaying);
    }

    [Fact]
    public void TheStreamStopsAfterAQuietMomentAndTheFrameThatStopsItIsAskedFor()
    {
        var pause = Pause();

        // Playing: the stream runs, and no frame is asked for on its account.
        Update(pause, anythingPlaying: true, 1.0);
        Assert.True(_device.IsRunning);
        Assert.Equal(double.PositiveInfinity, pause.DueIn(anythingPlaying: true));

        // Quiet: the stream runs out its last samples, then stops in the frame it asked for.
        Update(pause, anythingPlaying: false, 0.1);
        Assert.True(_device.IsRunning);
        _now += 0.1;
        var due = pause.DueIn(anythingPlaying: false);
        Assert.Equal(PlaybackPause.GraceSeconds - 0.1, due, 6);
        Update(pause, anythingPlaying: false, due);
        Assert.False(_device.IsRunning);
        Assert.Equal(double.PositiveInfinity, pause.DueIn(anythingPlaying: false));

        // A still screen: nothing more, until the next sound starts the stream again.
        Update(pause, anythingPlaying: false, 10);
        Assert.Equal((0, 1), (_device.Starts, _device.Stops));
        pause.BeforePlay();
        Assert.True(_device.IsRunning);
        pause.BeforePlay();
        Assert.Equal((1, 1), (_device.Starts, _device.Stops));
    }

    [Fact]
    public void ASoundStartedInTheQuietMomentKeepsTheStreamRunning()
    {
        var pause = Pause();
        Update(pause, anythingPlaying: false, PlaybackPause.GraceSeconds * 0.9);
        pause.BeforePlay();
        Update(pause, anythingPlaying: true, 0.01);
        Update(pause, anythingPlaying: false, PlaybackPause.GraceSeconds * 0.9);
        Assert.True(_device.IsRunning);
        Assert.Equal(0, _device.Stops);
    }
}
