namespace VideoPoker.Table.Replay;

/// <summary>How far a replay has gone, in the order a game is played.</summary>
public enum ReplayStage
{
    /// <summary>No game is being replayed.</summary>
    None,

    /// <summary>The five dealt cards, no hold yet.</summary>
    Dealt,

    /// <summary>The holds made, copied into every other hand; the advisor's best hold marked when it was not the one made.</summary>
    Held,

    /// <summary>Every hand's final cards, the paying hands framed, the results and the win.</summary>
    Drawn,
}
