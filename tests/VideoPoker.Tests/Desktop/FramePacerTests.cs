using VideoPoker.Desktop.Hosting;

namespace VideoPoker.Tests.Desktop;

/// <summary>The window loop's pace: how long it waits after a frame, and how much game time the next frame gets.</summary>
public sealed class FramePacerTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.2, 0.2)]
    [InlineData(3, FramePacer.LongestWait)]
    [InlineData(double.PositiveInfinity, FramePacer.LongestWait)]
    [InlineData(double.NaN, 0)]
    [InlineData(-1, 0)]
    public void TheLoopWaitsUntilTheNextFrameIsDueButNeverLongerThanTheLongestWait(double due, double wait) =>
        Assert.Equal(wait, FramePacer.WaitAfterFrame(due));

    /// <summary>A wait the loop chose is time that passed (a countdown must see it); a stall beyond it is cut.</summary>
    [Theory]
    [InlineData(0.016, 0, 0.016)]
    [InlineData(2.0, 0, FramePacer.LongestStall)]
    [InlineData(0.5, 0.5, 0.5)]
    [InlineData(0.3, 0.5, 0.3)]
    [InlineData(4.0, 0.5, 0.5 + FramePacer.LongestStall)]
    [InlineData(-1, 0, 0)]
    public void AFrameGetsTheTimeThatPassedUpToTheChosenWaitAndAShortStall(double elapsed, double waited, double frame) =>
        Assert.Equal(frame, FramePacer.FrameSeconds(elapsed, waited), 5);
}
