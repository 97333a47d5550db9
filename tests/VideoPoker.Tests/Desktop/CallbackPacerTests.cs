using VideoPoker.Desktop.Audio;

namespace VideoPoker.Tests.Desktop;

public sealed class CallbackPacerTests
{
    private const int Rate = 48000;
    private const uint Block = 480; // 10 ms of sound

    private double _now;

    private CallbackPacer Pacer() => new(Rate, () => _now);

    [Fact]
    public void ADeviceThatTakesSamplesAtOnceIsHeldToTheClockWithTheLeadAhead()
    {
        var pacer = Pacer();
        var slept = 0.0;
        // A second's worth of blocks with no time passing but the sleeps themselves.
        for (var i = 0; i < 100; i++)
        {
            var sleep = pacer.SleepAfter(Block);
            Assert.InRange(sleep, 0, CallbackPacer.LongestSleepSeconds);
            _now += sleep;
            slept += sleep;
        }
        // 1 s of sound handed over; all but the lead was waited out.
        Assert.Equal(1.0 - CallbackPacer.LeadSeconds, slept, 3);
    }

    [Fact]
    public void ARealDeviceThatWaitsForRoomIsNeverSlowed()
    {
        var pacer = Pacer();
        // It fills its buffer (three blocks) at once, then asks for a block every 10 ms, with jitter.
        var sleeps = new List<double> { pacer.SleepAfter(Block), pacer.SleepAfter(Block), pacer.SleepAfter(Block) };
        for (var i = 0; i < 6000; i++)
        {
            _now += 0.01 + (i % 3 == 0 ? 0.004 : -0.002);
            sleeps.Add(pacer.SleepAfter(Block));
        }
        Assert.All(sleeps, s => Assert.Equal(0, s));
    }

    [Fact]
    public void AStallStartsTheCountAgainInsteadOfRushingToCatchUp()
    {
        var pacer = Pacer();
        pacer.SleepAfter(Block);
        // The audio thread stood still for two seconds; then the device takes samples at once.
        _now += 2;
        Assert.Equal(0, pacer.SleepAfter(Block));
        var sleptBeforeTheLead = 0;
        while (pacer.SleepAfter(Block) == 0)
        {
            sleptBeforeTheLead++;
        }
        // Only the lead runs ahead without a sleep: the two seconds owed are not mixed in a rush.
        Assert.InRange(sleptBeforeTheLead, 24, 26);
    }
}
