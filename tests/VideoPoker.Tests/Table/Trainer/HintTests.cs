/*
 * Checks that the hint marks the cards of the best hold, and only marks them. Advice comes from an
 * analysis that is built in the background, so most tests call WaitForAnalysis before asking; one
 * asks early on purpose. The Hint button, the question mark key and a direct ShowHint call lead to
 * the same markers and advice line.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform.Interaction;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Table.Trainer;

public sealed class HintTests
{
    /// <summary>
    /// One letter per card position, H for a marked card. Four deuces are complete whatever the
    /// fifth card is, and there the hint marks all five cards.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "As Ks Qs Js 9d", "HHHH-")]
    [InlineData(CurrentGameType.kJacksOrBetter, "3c 8d Kh Kd 5s", "--HH-")]
    [InlineData(CurrentGameType.kJacksOrBetter, "7s 8d 9h Td 2c", "HHHH-")]
    [InlineData(CurrentGameType.kDeucesWild, "2c 2d 2h 2s 9d", "HHHHH")]
    public void TheHintMarksTheBestHoldOfTheDealtHand(CurrentGameType variant, string deal, string expected)
    {
        using var table = new AidsTable(variant, null, C.Of(deal));
        table.Advice.WaitForAnalysis();
        table.Deal();

        table.Game.Press("Hint");

        Assert.Equal(expected, string.Concat(table.Marked().Select(m => m ? 'H' : '-')));
        Assert.Equal("HINT", table.Line.Heading.Value);
        Assert.StartsWith("HOLD ", table.Line.Message.Value);
        // Only a hint: nothing is held for the player.
        Assert.All(table.Table.Hands.IsHeldList[0], held => Assert.False(held));
    }

    [Fact]
    public void TheQuestionMarkKeyGivesTheHintAndTheDrawTakesTheMarksAway()
    {
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, null, C.Of("As Ks Qs Js 9d"));
        table.Advice.WaitForAnalysis();
        table.Deal();

        table.Game.PressKey(Key.Slash);
        // A key press is only seen in the next frame, so the game is stepped once before the marks
        // are read.
        table.Game.Step();

        Assert.Equal([true, true, true, true, false], table.Marked());
        table.Draw(0, 1, 2, 3);
        Assert.All(table.Marked(), m => Assert.False(m));
        // No hint is -1 and not 0, since a mask of 0 means a hold of no cards.
        Assert.Equal(-1, table.Hint.MarkedMask);
    }

    [Fact]
    public void WithoutADealtHandTheHintDoesNothing()
    {
        using var table = new AidsTable();
        table.Game.Step();

        Assert.False(table.Aids.Hint.IsInteractable);
        // The button can't be pressed now, so the method is called directly: it has to refuse by
        // itself.
        table.Hint.ShowHint();

        Assert.All(table.Marked(), m => Assert.False(m));
        Assert.False(table.Line.Panel.ActiveSelf);
    }

    [Fact]
    public void AHintAskedWhileTheAnalysisIsBuildingComesWhenItIsReady()
    {
        using var table = new AidsTable(CurrentGameType.kJacksOrBetter, null, C.Of("As Ks Qs Js 9d"));
        table.Deal();

        table.Game.Press("Hint");
        // Kept before the wait. The analysis may or may not be ready at this point, so either text
        // is accepted; what must hold is that the marks come without a second press.
        var asked = table.Line.Message.Value;
        table.Advice.WaitForAnalysis();
        table.Game.Step();

        Assert.True(asked.StartsWith("Working out", StringComparison.Ordinal) || asked.StartsWith("HOLD", StringComparison.Ordinal), asked);
        Assert.Equal([true, true, true, true, false], table.Marked());
    }
}
