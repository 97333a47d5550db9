/*
 * Checks the test doubles that make time, chance and logging repeatable, and the system clock
 * beside them. The manual clock has three readings, UTC, local and monotonic, and most of the
 * clock checks pin down which of them a given move may change. The random source is compared with
 * a twin of the same seed, and the log is read back after its level is raised.
 */
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

public class TestDoublesTests
{
    [Fact]
    public void TheManualClockMovesOnlyWhenToldAndCanGoBack()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 59, 59));
        // Setting UtcOffset keeps the local reading and shifts UTC: local 23:59:59 at +2 hours is
        // 21:59:59 UTC. ChangeTimeZone, tested below, does the reverse.
        clock.UtcOffset = TimeSpan.FromHours(2);
        Assert.Equal(new DateOnly(2026, 3, 1), clock.Today);
        Assert.Equal(new DateTimeOffset(2026, 3, 1, 21, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds(), clock.UtcNowUnixSeconds);
        clock.AdvanceSeconds(1);
        Assert.Equal(new DateOnly(2026, 3, 2), clock.Today);
        // From midnight on 2 March, three days back is 27 February, as February 2026 has 28 days.
        clock.Advance(TimeSpan.FromDays(-3));
        Assert.Equal(new DateOnly(2026, 2, 27), clock.Today);
    }

    // What each move of the manual clock does to its UTC, local and monotonic readings, in hours.
    [Theory]
    [InlineData("advance +3", 3, 3, 3)]
    [InlineData("advance -3", -3, -3, 0)]
    [InlineData("wall +30", 30, 30, 0)]
    [InlineData("wall -30", -30, -30, 0)]
    [InlineData("set -48", -48, -48, 0)]
    [InlineData("zone +14", 0, 14, 0)]
    [InlineData("zone -11", 0, -11, 0)]
    public void EachClockMoveChangesOnlyWhatItShould(string move, int utcHours, int localHours, int monotonicHours)
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0));
        var (utc, local, mono) = (clock.UtcNowTicks, clock.LocalNowTicks, clock.MonotonicTicks);
        var hours = TimeSpan.FromHours(int.Parse(move.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
        switch (move.Split(' ')[0])
        {
            case "advance":
                clock.Advance(hours);
                break;
            case "wall":
                clock.MoveWallClock(hours);
                break;
            case "set":
                clock.Set(clock.LocalNow + hours);
                break;
            default:
                clock.ChangeTimeZone(hours);
                break;
        }
        Assert.Equal(TimeSpan.FromHours(utcHours).Ticks, clock.UtcNowTicks - utc);
        Assert.Equal(TimeSpan.FromHours(localHours).Ticks, clock.LocalNowTicks - local);
        // The monotonic reading follows only a forward Advance; "advance -3" turns the wall clock
        // back but expects 0 here.
        Assert.Equal(TimeSpan.FromHours(monotonicHours).Ticks, clock.MonotonicTicks - mono);
    }

    [Fact]
    public void TheSystemClocksMonotonicReadingNeverGoesBackAndItsUtcIsTheMachines()
    {
        var clock = new SystemClock();
        var last = clock.MonotonicTicks;
        for (var i = 0; i < 10_000; i++)
        {
            var now = clock.MonotonicTicks;
            Assert.True(now >= last);
            last = now;
        }
        // The two clocks are read one after the other, so they may differ slightly; a second
        // either way is allowed.
        Assert.InRange(clock.UtcNowTicks - DateTime.UtcNow.Ticks, -TimeSpan.TicksPerSecond, TimeSpan.TicksPerSecond);
        Assert.InRange(clock.UtcNowUnixSeconds - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -1, 1);
    }

    [Fact]
    public void SmallClockStepsAddUpExactly()
    {
        var clock = new ManualClock();
        var start = clock.LocalNowTicks;
        for (var i = 0; i < 3600; i++)
        {
            // One step is 166,666.67 ticks. Were each step cut to whole ticks, 3600 of them would
            // lose 2400 ticks, and rounding would gain 1200; the one-tick tolerance accepts
            // neither, so fractions must carry over.
            clock.AdvanceSeconds(1.0 / 60.0);
        }
        Assert.InRange(clock.LocalNowTicks - start, 60 * TimeSpan.TicksPerSecond - 1, 60 * TimeSpan.TicksPerSecond + 1);
    }

    [Fact]
    public void TheRandomSourceReturnsQueuedValuesThenRepeatsItsSeed()
    {
        var a = new ScriptedRandomSource(7);
        var b = new ScriptedRandomSource(7);
        a.Enqueue(3, 0);
        Assert.Equal(3, a.Range(0, 5));
        Assert.Equal(0, a.Range(0, 5));
        // The queued 3 and 0 must not use up seeded values, or these 20 draws would be out of step
        // with b's.
        var fromA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 52)).ToArray();
        var fromB = Enumerable.Range(0, 20).Select(_ => b.Range(0, 52)).ToArray();
        Assert.Equal(fromB, fromA);
        // Draws counts queued and seeded values alike: 2 + 20.
        Assert.Equal(22, a.Draws.Count);
        // A queued value outside the requested range throws instead of being clamped, so a wrong
        // script shows up at the draw.
        a.Enqueue(9);
        Assert.Throws<InvalidOperationException>(() => a.Range(0, 5));
    }

    [Fact]
    public void TheRecordingLogKeepsLinesAtOrAboveItsLevel()
    {
        var log = new RecordingLog();
        log.Log("plain");
        log.LogError("bad");
        log.LogDebug("detail");
        Assert.Equal(["plain", "bad", "detail"], log.Lines.Select(l => l.Text));
        Assert.Equal(["bad"], log.Errors);
        log.Level = LogLevel.Error;
        // The level is applied when a line is logged, so this line is not kept, though "detail"
        // was at the earlier level.
        log.LogDebug("dropped");
        Assert.False(log.IsEnabled(LogLevel.Info));
        Assert.False(log.Contains("dropped"));
    }
}
