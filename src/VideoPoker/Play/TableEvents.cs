namespace VideoPoker.Play;

/// <summary>
/// What one table announces while its games are played, for whoever wants to follow them (the
/// sounds, the statistics, the trainer). The table's session owns it, so two
/// tables (two runs in one process) never hear each other.
/// </summary>
/// <remarks>
/// <para>
/// Announcements only: every step is played, paid and saved before it is announced, and no step
/// waits for a listener. A raise calls the handlers synchronously in attach order (see
/// <see cref="EventChannelBase{THandler}"/>); components attach with <c>Listen</c>, so they hear
/// the table exactly while they are enabled. Main thread only: no locks.
/// </para>
/// </remarks>
public sealed class TableEvents
{
    /// <summary>The table is about to become ready for a new game (at table start and after every payout).</summary>
    public EventChannel OnGameReadyToStart { get; } = new(nameof(OnGameReadyToStart));

    /// <summary>Deal started a game: the cost is paid and saved, and the first hand is dealt.</summary>
    public EventChannel OnGameStart { get; } = new(nameof(OnGameStart));

    /// <summary>The dealt hand has been shown and now waits for holds.</summary>
    public EventChannel OnGameWaitingForHold { get; } = new(nameof(OnGameWaitingForHold));

    /// <summary>Deal was pressed while waiting for holds: every hand has drawn, and the game is paid and saved.</summary>
    public EventChannel OnRedeal { get; } = new(nameof(OnRedeal));

    /// <summary>The last hand of the draw has been shown.</summary>
    public EventChannel OnGameEnd { get; } = new(nameof(OnGameEnd));

    /// <summary>The payout of the game, made at its draw, is being shown.</summary>
    public EventChannel OnGamePayout { get; } = new(nameof(OnGamePayout));

    /// <summary>A hold was toggled while waiting for holds; the argument is the card position, 0 to 4.</summary>
    public EventChannel<int> OnCardHeld { get; } = new(nameof(OnCardHeld));

    /// <summary>The payout count-up starts, from the old credits to the new credits (equal when nothing was won).</summary>
    public EventChannel<long, long> OnStartAnimatePayout { get; } = new(nameof(OnStartAnimatePayout));

    /// <summary>The screen turned one card face up.</summary>
    public EventChannel OnOneCardDrawAnimated { get; } = new(nameof(OnOneCardDrawAnimated));

    /// <summary>The screen's count-up paid something.</summary>
    public EventChannel OnOneCreditPayoutAnimated { get; } = new(nameof(OnOneCreditPayoutAnimated));

    /// <summary>
    /// The balance was set to a value not above the old one (a deduction, or the initial set
    /// with old and new equal); arguments (old credits, new credits).
    /// </summary>
    public EventChannel<long, long> OnBetPlaced { get; } = new(nameof(OnBetPlaced));

    /// <summary>The bet per hand was set, also to the same value; arguments (old bet, new bet).</summary>
    public EventChannel<long, long> OnCurrentBetValueChanged { get; } = new(nameof(OnCurrentBetValueChanged));

    /// <summary>Every channel, in declared order.</summary>
    public IReadOnlyList<EventChannelBase> AllChannels =>
    [
        OnGameReadyToStart, OnGameStart, OnGameWaitingForHold, OnRedeal, OnGameEnd, OnGamePayout, OnCardHeld,
        OnStartAnimatePayout, OnOneCardDrawAnimated, OnOneCreditPayoutAnimated, OnBetPlaced, OnCurrentBetValueChanged,
    ];

    /// <summary>Total number of entries attached to all channels.</summary>
    public int TotalAttached => AllChannels.Sum(c => c.Count);
}
