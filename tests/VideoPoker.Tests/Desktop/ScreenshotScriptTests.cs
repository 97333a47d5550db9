/*
 * Checks the step language of screenshot scripts, first as text and then in play. The parsing
 * tests call ScreenshotScript directly; the playing tests build a ScriptRunner through Runner and
 * advance it with Step in frames of a sixtieth of a second, so the time a script sees is the
 * number of frames stepped. FakeTarget plays the screen: a test sets its flags and buttons, lets
 * frames pass, and reads back which presses and clicks arrived.
 */
using VideoPoker.Desktop.Screenshot;

namespace VideoPoker.Tests.Desktop;

public sealed class ScreenshotScriptTests
{
    [Fact]
    public void StepsAreReadInOrder()
    {
        // Spaces around a step, the line break and the empty step left by ";;" yield nothing. Text
        // that starts with no step word, such as "hold 0", becomes a press with the whole text as
        // the button's name.
        Assert.True(ScreenshotScript.TryParse("deal; hold 0 ;\nwait 1.5; press Lobby Button; click 640 360; key space;;", out var steps, out _));

        Assert.Equal(
            [
                new ScriptStep(ScriptStepKind.Press, "deal"),
                new ScriptStep(ScriptStepKind.Press, "hold 0"),
                new ScriptStep(ScriptStepKind.Wait, Seconds: 1.5),
                new ScriptStep(ScriptStepKind.Press, "Lobby Button"),
                new ScriptStep(ScriptStepKind.Click, X: 640, Y: 360),
                new ScriptStep(ScriptStepKind.Key, "space"),
            ],
            steps);
    }

    [Theory]
    [InlineData("wait", "wait needs")]
    [InlineData("wait -1", "wait needs")]
    [InlineData("wait NaN", "wait needs")]
    [InlineData("wait 1e9", "wait needs")]
    [InlineData("click 10", "click needs")]
    [InlineData("click 10 800", "click needs")]
    [InlineData("key", "key needs")]
    [InlineData("press", "press needs")]
    public void BadStepsAreNamed(string script, string expected)
    {
        // The good step in front shows that one bad step refuses the whole script. "click 10 800"
        // has both its numbers and still fails, so their range is checked too.
        Assert.False(ScreenshotScript.TryParse("deal; " + script, out _, out var problem));
        Assert.Contains(expected, problem);
        Assert.Contains(script, problem);
    }

    /// <summary>
    /// Case, spaces, underscores and the word "button" do not count, but the rest must match as a
    /// whole: "deal" is not found inside "Redeal". A name that is nothing but "button" has nothing
    /// left to compare and is refused.
    /// </summary>
    [Theory]
    [InlineData("deal", "DealButton", true)]
    [InlineData("hold 0", "HoldButton0", true)]
    [InlineData("hold 0", "hold_0", true)]
    [InlineData("Bet One", "betOne", true)]
    [InlineData("hold 0", "HoldButton1", false)]
    [InlineData("deal", "Redeal", false)]
    [InlineData("button", "Button", false)]
    public void ButtonNamesMatchLoosely(string scriptName, string objectName, bool matches) =>
        Assert.Equal(matches, ScreenshotScript.NameMatches(scriptName, objectName));

    [Fact]
    public void APressWaitsForTheScreenToSettle()
    {
        var target = new FakeTarget { IsSettled = false, Buttons = { "deal" } };
        var runner = Runner("deal", target);

        // Half a second, which must stay below SettleLimitSeconds: past that limit the runner
        // presses anyway.
        Step(runner, 30);
        Assert.Empty(target.Pressed);

        target.IsSettled = true;
        Step(runner, 1);
        Assert.Equal(["deal"], target.Pressed);
    }

    [Fact]
    public void AScreenThatNeverSettlesIsWaitedForAtMostTheLimit()
    {
        var target = new FakeTarget { IsSettled = false, Buttons = { "deal" } };
        var runner = Runner("deal", target);

        Step(runner, (int)(ScriptRunner.SettleLimitSeconds * 60) + 1);
        Assert.Equal(["deal"], target.Pressed);

        // The end of the script waits for a settled screen as well, so an unsettled one costs the
        // limit a second time.
        Step(runner, (int)(ScriptRunner.SettleLimitSeconds * 60) + 3);
        Assert.True(runner.IsDone);
    }

    [Fact]
    public void TheLastScreenIsWrittenOnlyOncePaintedWholeHoweverLongThatTakes()
    {
        // A slow machine: the screen settles (a countdown keeps it from it) but is still being painted past the limit.
        var target = new FakeTarget { IsSettled = false, IsPainting = true };
        var runner = Runner("wait 0.1", target);

        // Settling alone would have been given up after one limit; painting has none.
        Step(runner, (int)(ScriptRunner.SettleLimitSeconds * 60) * 3);
        Assert.False(runner.IsDone);

        target.IsPainting = false;
        Step(runner, 3);
        Assert.True(runner.IsDone);
    }

    [Fact]
    public void WaitsCountGameTimeAndTheRunEndsAfterTheLastStep()
    {
        var target = new FakeTarget { Buttons = { "deal" } };
        var runner = Runner("wait 1; deal", target);

        // 59 frames fall just short of the one second; two more pass it and the press follows.
        Step(runner, 59);
        Assert.Empty(target.Pressed);
        Step(runner, 2);
        Assert.Equal(["deal"], target.Pressed);
        Assert.False(runner.IsDone);
        Step(runner, 2);
        Assert.True(runner.IsDone);
        Assert.Empty(runner.Problems);
    }

    [Fact]
    public void AMissingButtonIsReportedAndTheScriptGoesOn()
    {
        var target = new FakeTarget { Buttons = { "deal" } };
        var runner = Runner("hold 9; deal; key nosuchkey; click 5 6", target);

        // A missing button is looked for until PressLimitSeconds is over; the ten extra frames are
        // for the remaining steps and the end.
        Step(runner, (int)(ScriptRunner.PressLimitSeconds * 60) + 10);

        Assert.True(runner.IsDone);
        Assert.Equal(["deal"], target.Pressed);
        Assert.Equal([(5f, 6f)], target.Clicks);
        Assert.Equal(["no button \"hold 9\" to press", "no key \"nosuchkey\""], runner.Problems);
    }

    private static ScriptRunner Runner(string script, IScriptTarget target)
    {
        // The parser's message becomes the assertion's, so a mistyped script in a test explains
        // itself.
        Assert.True(ScreenshotScript.TryParse(script, out var steps, out var problem), problem);
        return new ScriptRunner(steps, target);
    }

    private static void Step(ScriptRunner runner, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runner.Update(1.0 / 60);
        }
    }

    private sealed class FakeTarget : IScriptTarget
    {
        public bool IsSettled { get; set; } = true;

        public bool IsPainting { get; set; }

        public HashSet<string> Buttons { get; } = [];

        public List<string> Pressed { get; } = [];

        public List<(float, float)> Clicks { get; } = [];

        /// <summary>
        /// Names are compared exactly here, without NameMatches, so a script must spell a button as
        /// the test listed it.
        /// </summary>
        public bool TryPress(string name)
        {
            if (!Buttons.Contains(name))
            {
                return false;
            }
            Pressed.Add(name);
            return true;
        }

        public void Click(float x, float y) => Clicks.Add((x, y));

        public bool TryKey(string name) => name == "space";
    }
}
