namespace VideoPoker.Play;

public static partial class EventManager
{
    /// <summary>The phases of one game, raised by the game controller.</summary>
    public static class Game
    {
        /// <summary>The table is about to become ready for a new game (at table start and after every payout).</summary>
        public static readonly EventChannel OnGameReadyToStart = new(nameof(OnGameReadyToStart));

        /// <summary>Deal started a game: the cost is deducted and the first hand is dealt.</summary>
        public static readonly EventChannel OnGameStart = new(nameof(OnGameStart));

        /// <summary>The dealt hand has been shown and now waits for holds.</summary>
        public static readonly EventChannel OnGameWaitingForHold = new(nameof(OnGameWaitingForHold));

        /// <summary>Deal was pressed while waiting for holds: every hand draws its free positions.</summary>
        public static readonly EventChannel OnRedeal = new(nameof(OnRedeal));

        /// <summary>The last hand of the draw has been shown.</summary>
        public static readonly EventChannel OnGameEnd = new(nameof(OnGameEnd));

        /// <summary>Raised inside <see cref="OnGameEnd"/>: pay every winning hand.</summary>
        public static readonly EventChannel OnGamePayout = new(nameof(OnGamePayout));

        internal static readonly EventChannelBase[] Channels =
            [OnGameReadyToStart, OnGameStart, OnGameWaitingForHold, OnRedeal, OnGameEnd, OnGamePayout];
    }
}
