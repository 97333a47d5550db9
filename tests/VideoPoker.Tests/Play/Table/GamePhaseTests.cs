/*
 * Drives a table through ready, starting, waiting for holds and redealing, checking which presses
 * count in each phase. Tests press buttons or holds, step frames until a phase flag moves, then
 * compare the flags, credits, bet and recorded events. The scene must be loaded before handlers
 * are attached, because the events belong to the controller's session. Recording after Open leaves
 * out the events of the table's start.
 */
using VideoPoker.Evaluation;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>The phases of a game: which press does what in which phase, and when the flags move.</summary>
public sealed class GamePhaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the table and the recorded list start fresh
    /// and Dispose runs after each one.
    /// </summary>
    private readonly LogicTable _table = new(CurrentGameType.kJacksOrBetter);
    private readonly List<string> _raised = [];

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// Gathers the four flags so one assertion also shows that no second phase is on. All four are
    /// false between the end of the draw and the next ready.
    /// </summary>
    private (bool Ready, bool Starting, bool Waiting, bool Redealing) Flags =>
        (_table.Controller.IsGameReadyToStart, _table.Controller.IsGameStarting,
            _table.Controller.IsGameWaitingForHold, _table.Controller.IsGameRedealing);

    /// <summary>
    /// Looked up at each use, since field initialisers run before a test has loaded the scene.
    /// </summary>
    private TableEvents Events => _table.Controller.Session.Events;

    private void Record()
    {
        Events.OnGameReadyToStart.Attach(() => _raised.Add("ready"));
        Events.OnGameStart.Attach(() => _raised.Add("start"));
        Events.OnRedeal.Attach(() => _raised.Add("redeal"));
        Events.OnCardHeld.Attach(p => _raised.Add("held" + p));
        Events.OnBetPlaced.Attach((o, n) => _raised.Add($"bet-placed {o}->{n}"));
        Events.OnCurrentBetValueChanged.Attach((o, n) => _raised.Add($"bet {o}->{n}"));
    }

    [Fact]
    public void TableStartSetsBalanceAndBetThenBecomesReadyAtTheEndOfItsFirstFrame()
    {
        // Loading does not yet start the table, so handlers attached before the first Step still
        // catch its opening events.
        _table.Game.LoadScene("Main");
        Record();
        var readyDuringFirstFrame = new List<bool>();
        // Samples the flag while the event is being raised: it is still false there and turns true
        // before the step returns. The single entry also shows that ready was raised once.
        Events.OnGameReadyToStart.Attach(() => readyDuringFirstFrame.Add(_table.Controller.IsGameReadyToStart));
        _table.Game.Step();
        Assert.Equal(["bet-placed 7500->7500", "bet 0->1", "ready"], _raised);
        Assert.Equal([false], readyDuringFirstFrame);
        Assert.Equal(7500, _table.Controller.StartingCredits);
        Assert.Equal(7500, _table.Controller.Credits);
        Assert.Equal(1, _table.Controller.CurrentBet);
        Assert.Equal((true, false, false, false), Flags);
    }

    [Fact]
    public void DealStartsAtOnceWaitsForHoldsAtTheEndOfTheDealtFrameAndDrawRedealsAtOnce()
    {
        _table.Open();
        _table.Buttons.OnDealPressed();
        Assert.Equal((false, true, false, false), Flags);
        Assert.Equal(7500 - 100, _table.Controller.Credits);
        // Pressed while the game is still starting, so it must leave no hold behind once the table
        // waits for holds.
        _table.Hold(0);
        _table.Game.StepUntil(() => !_table.Controller.IsGameStarting, 1);
        Assert.Equal((false, false, true, false), Flags);
        Assert.False(_table.Hands.IsHeldList[0][0]);

        _table.Hold(2);
        Assert.True(_table.Hands.IsHeldList[0][2]);
        // The same button draws when the table is waiting for holds, and the phase changes within
        // the press, before any frame is stepped.
        _table.Buttons.OnDealPressed();
        Assert.Equal((false, false, false, true), Flags);
        _table.Hold(3);
        Assert.False(_table.Hands.IsHeldList[0][3]);

        // The draw ends: not ready until the payout display has finished.
        _table.Game.StepUntil(() => !_table.Controller.IsGameRedealing, 1);
        Assert.Equal((false, false, false, false), Flags);
        Assert.True(_table.Controller.ShouldResetCurrentBet);
        _table.Game.StepUntil(() => _table.Controller.IsGameReadyToStart, 1);
        Assert.Equal(1, _table.Animations.Payouts);
    }

    [Fact]
    public void PressesOutsideTheirPhasesChangeNothing()
    {
        _table.Open();
        _table.Deal();
        // Taken after the deal's cost was deducted, so any further change would come from the bet
        // presses.
        var credits = _table.Controller.Credits;
        _table.Buttons.OnBetOnePressed();
        _table.Buttons.OnBetMaxPressed();
        Assert.Equal(1, _table.Controller.CurrentBet);
        Assert.Equal(credits, _table.Controller.Credits);
        _table.Buttons.OnDealPressed();
        // The first press starts the draw; this second one arrives during it and must not start
        // another game.
        _table.Buttons.OnDealPressed();
        Assert.True(_table.Controller.IsGameRedealing);
        _table.Buttons.OnBetMaxPressed();
        Assert.Equal(1, _table.Controller.CurrentBet);
    }

    [Fact]
    public void BetOneCountsUpToFiveAndTheFifthDealsAfterAGameItStartsOverAtOne()
    {
        _table.Open();
        _table.Buttons.OnBetOnePressed();
        _table.Buttons.OnBetOnePressed();
        _table.Buttons.OnBetOnePressed();
        Assert.Equal(4, _table.Controller.CurrentBet);
        Assert.True(_table.Controller.IsGameReadyToStart);
        // Fourth press from an opening bet of 1: the bet reaches 5 and the game deals by itself,
        // costing 5 × 100 = 500 credits.
        _table.Buttons.OnBetOnePressed();
        Assert.Equal(5, _table.Controller.CurrentBet);
        Assert.True(_table.Controller.IsGameStarting);
        Assert.Equal(7500 - 500, _table.Controller.Credits);

        _table.Game.StepUntil(() => _table.Controller.IsGameWaitingForHold, 1);
        _table.Draw();
        // Leaves the bet at its maximum after a second game, so the Bet One press below must
        // restart at 1 rather than go past 5.
        _table.Buttons.OnBetMaxPressed();
        _table.Game.StepUntil(() => _table.Controller.IsGameWaitingForHold, 1);
        _table.Draw();
        // After a game the first Bet One press starts over at 1 and does not deal.
        _table.Buttons.OnBetOnePressed();
        Assert.Equal(1, _table.Controller.CurrentBet);
        Assert.True(_table.Controller.IsGameReadyToStart);
        // The press uses up the reset, so the next Bet One would count on from 1.
        Assert.False(_table.Controller.ShouldResetCurrentBet);
    }

    [Fact]
    public void TheBetPerHandTextFollowsBetOne()
    {
        _table.Open();
        var shown = new List<long>();
        // Attached after Open, so the opening change from 0 to 1 is not in the list.
        Events.OnCurrentBetValueChanged.Attach((_, n) => shown.Add(n));
        _table.Buttons.OnBetOnePressed();
        _table.Buttons.OnBetOnePressed();
        Assert.Equal([2L, 3L], shown);
    }

    [Fact]
    public void HoldsBeforeTheDealtHandIsShownOrDuringTheDrawRaiseNothing()
    {
        _table.Open();
        Record();
        _table.Hold(1);
        _table.Buttons.OnDealPressed();
        _table.Hold(1);
        _table.Game.StepUntil(() => _table.Controller.IsGameWaitingForHold, 1);
        _table.Hold(4);
        _table.Buttons.OnDealPressed();
        _table.Hold(4);
        // Position 7 lies outside the five cards, and the draw is running as well; no event may
        // follow. Of the five holds tried, only the one made while waiting is recorded.
        _table.Hold(7);
        // The controller deducts the cost in its own handler of the start, attached before this recorder.
        Assert.Equal(["bet-placed 7500->7400", "start", "held4", "redeal"], _raised);
    }
}
