namespace VideoPoker.Play;

/// <summary>Where a table's game stands. At most one phase holds at a time.</summary>
public enum TablePhase
{
    /// <summary>The table is being set up, or a game has just ended and the next is not ready yet.</summary>
    Idle,

    /// <summary>A new game may be started.</summary>
    ReadyToStart,

    /// <summary>The first hand is being dealt.</summary>
    Starting,

    /// <summary>The dealt hand waits for holds and the draw.</summary>
    WaitingForHold,

    /// <summary>The replacement cards are being drawn and shown.</summary>
    Redealing,
}
