namespace VideoPoker.Play.Simulation;

/// <summary>How a simulated player holds the dealt main hand.</summary>
public enum HoldPolicy
{
    /// <summary>The hold of the highest exact expected pay, as the hold advisor gives it.</summary>
    Best,

    /// <summary>Each card held or not with even odds, from the run's own seeded generator.</summary>
    Random,

    /// <summary>Nothing held: five new cards in every hand.</summary>
    None,
}
