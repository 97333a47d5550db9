/*
 * Opens a real table in a headless game and plays it through its buttons, so that tests of the
 * trainer aids can stay short. A test calls Deal, then Draw, which ends when the next game can
 * start, so the pair can be repeated. The aids are looked up in the running game at each access
 * and not kept.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Scenes;
using VideoPoker.Table.Trainer;
using VideoPoker.Tests.Play.Table;

namespace VideoPoker.Tests.Table.Trainer;

/// <summary>The real table with its aids, and the steps of one game through the buttons.</summary>
internal sealed class AidsTable : IDisposable
{
    /// <summary>
    /// The order matters: beforeOpen runs when the game exists but its table is not yet open, so
    /// settings stored there are the ones the aids find on opening.
    /// </summary>
    public AidsTable(CurrentGameType variant = CurrentGameType.kJacksOrBetter, Action<VideoPoker.Platform.Testing.HeadlessGame>? beforeOpen = null, params Card[] firstDeal)
    {
        Table = new RealTable(variant);
        beforeOpen?.Invoke(Table.Game);
        Table.Open(firstDeal);
    }

    public RealTable Table { get; }

    public VideoPoker.Platform.Testing.HeadlessGame Game => Table.Game;

    public MainScene.AidControls Aids => Table.Built.Aids!;

    public TableAdvice Advice => Game.FindComponent<TableAdvice>()!;

    public HintMarkers Hint => Game.FindComponent<HintMarkers>()!;

    public TrainerCoach Coach => Game.FindComponent<TrainerCoach>()!;

    public AdviceLine Line => Game.FindComponent<AdviceLine>()!;

    public SessionStatsPanel Stats => Game.FindComponent<SessionStatsPanel>()!;

    public GameSpeedSetting Speed => Game.FindComponent<GameSpeedSetting>()!;

    public void Deal()
    {
        Game.Press("Deal");
        Game.StepUntil(() => Table.Controller.IsGameWaitingForHold, 5, "the hand to wait for holds");
    }

    /// <summary>
    /// Needs a hand waiting for holds, as Deal leaves it. Positions count from 0; with none given
    /// all five cards are thrown away.
    /// </summary>
    public void Draw(params int[] holds)
    {
        foreach (var p in holds)
        {
            Game.Press($"Hold{p}");
        }
        Game.Press("Deal");
        Game.StepUntil(() => Table.Controller.IsGameReadyToStart, 20, "the next game");
    }

    /// <summary>Stacks deck 0 for the next game.</summary>
    public void NextDeal(params Card[] cards) => DeckStacker.StackNextShuffle(Game, Table.Variant, cards);

    public bool[] Marked() => [.. Hint.Markers.Select(m => m.ActiveSelf)];

    public void Dispose() => Table.Dispose();
}
