/*
 * Plays key and button presses on a PlayedTable and reads the outcome from the run's QuitQuestion,
 * the shown "QuitPopup" and the engine's QuitRequested flag. Open first brings the table into the
 * state a test row names and hands back the pop-up that Escape should close, if there is one.
 * Escape is tried with the engine's EscapeQuits on and off, and both must lead to the same
 * question.
 */
using VideoPoker.Platform.Interaction;
using VideoPoker.Run;

namespace VideoPoker.Tests.Table;

/// <summary>Escape at the table asks "Quit the game?" first; Enter quits, Escape goes back; a pop-up takes Escape itself.</summary>
public sealed class QuitQuestionTests
{
    public enum Before
    {
        Ready,
        MidGame,
        AlertOpen,
        StatsOpen,
        ChooserOpen,
    }

    /// <summary>
    /// The flag "asked" means the question is still up after the last key. It stays true after
    /// Enter, because a yes leaves the question on screen, and is false after a second Escape.
    /// </summary>
    [Theory]
    [InlineData(Before.Ready, new[] { Key.Escape }, true, false)]
    [InlineData(Before.Ready, new[] { Key.Escape, Key.Enter }, true, true)]
    [InlineData(Before.Ready, new[] { Key.Escape, Key.Escape }, false, false)]
    [InlineData(Before.MidGame, new[] { Key.Escape }, true, false)]
    [InlineData(Before.MidGame, new[] { Key.Escape, Key.Enter }, true, true)]
    [InlineData(Before.MidGame, new[] { Key.Escape, Key.Escape }, false, false)]
    [InlineData(Before.AlertOpen, new[] { Key.Escape }, false, false)]
    [InlineData(Before.StatsOpen, new[] { Key.Escape }, false, false)]
    [InlineData(Before.ChooserOpen, new[] { Key.Escape }, false, false)]
    public void EscapeAsksBeforeQuittingAndNeverFromInsideAPopup(Before before, Key[] keys, bool asked, bool quits)
    {
        using var t = new PlayedTable();
        // A PlayedTable starts with this off, which sends Escape to the game instead.
        t.Game.Engine.EscapeQuits = true;
        var popup = Open(t, before);
        // Taken after Open, so a game in progress is compared with its own waiting phase and not
        // with an idle table.
        var phase = t.Controller.Session.Phase;

        foreach (var key in keys)
        {
            t.Game.PressKey(key);
        }

        // Found through the run and not the table, which is why the same question can also be
        // asked in the lobby.
        var question = QuitQuestion.LiveIn(t.Game.Run)!;
        Assert.Equal(asked, question.IsOpen);
        Assert.Equal(asked, t.Game.IsShown("QuitPopup"));
        Assert.Equal(quits, t.Game.Engine.QuitRequested);
        // Escape closed the pop-up it was pressed in; Enter on the question dealt or drew nothing.
        Assert.False(popup is not null && popup.ActiveSelf);
        Assert.Equal(phase, t.Controller.Session.Phase);
    }

    [Fact]
    public void AnEscapeThatReachesTheGameAsksTheSameWay()
    {
        // Scripted presses reach the game rather than the window's quitting path.
        using var t = new PlayedTable();
        Assert.False(t.Game.Engine.EscapeQuits);
        t.Game.PressKey(Key.Escape);
        Assert.True(QuitQuestion.LiveIn(t.Game.Run)!.IsOpen);
        t.Game.PressKey(Key.Enter);
        Assert.True(t.Game.Engine.QuitRequested);
        Assert.True(t.Controller.IsGameReadyToStart);
    }

    [Theory]
    [InlineData("QuitYes", true)]
    [InlineData("QuitNo", false)]
    public void TheQuestionsButtonsAnswerItAndItFollowsTheRunIntoTheLobby(string button, bool quits)
    {
        using var t = new PlayedTable();
        t.Game.Engine.EscapeQuits = true;
        // The harness registers an empty lobby scene, so a question that appears there cannot have
        // been built by that scene.
        t.Game.Press("Lobby");
        t.Game.Step(2);

        t.Game.PressKey(Key.Escape);
        Assert.True(t.Game.IsShown("QuitPopup"));
        Assert.Equal(QuitQuestion.Question, t.Game.TextOf("QuitQuestion/QuitPopup/Panel/Question"));
        t.Game.Press(button);

        Assert.Equal(quits, t.Game.Engine.QuitRequested);
        // A yes leaves the question up until the game has quit.
        Assert.Equal(quits, t.Game.IsShown("QuitPopup"));
    }

    /// <summary>
    /// Returns the pop-up that must be closed after Escape, or null for Ready and MidGame, where
    /// nothing is open and Escape brings up the question instead.
    /// </summary>
    private static VideoPoker.Platform.ScreenObject? Open(PlayedTable t, Before before)
    {
        switch (before)
        {
            case Before.MidGame:
                t.Deal();
                return null;
            case Before.AlertOpen:
                t.Ui.ShowAlert("You earned 500 coins!");
                // The alert gets a frame on screen before the test presses Escape.
                t.Game.Step();
                return t.Ui.Messages.Alert;
            case Before.StatsOpen:
                t.Game.Press("Stats");
                return t.Game.Find("StatsPanel");
            case Before.ChooserOpen:
                t.Game.Press("CoinsButton");
                return t.Ui.Bar.CoinsSelection;
            default:
                return null;
        }
    }
}
