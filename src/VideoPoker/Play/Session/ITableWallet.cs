namespace VideoPoker.Play;

/// <summary>
/// What a table plays against: the one balance, in exact credits, and the hand count the player
/// chose. The run's wallet is one; a simulated table keeps its own in memory.
/// </summary>
public interface ITableWallet
{
    /// <summary>The balance in credits (hundredths of a wallet coin).</summary>
    long Credits { get; }

    /// <summary>Sets the balance; it is stored before this returns.</summary>
    /// <returns>False when the balance could not be made permanent (it is set all the same).</returns>
    bool SetCredits(long credits);

    /// <summary>Hands played at once, one of <see cref="GameStateManager.HandCounts"/>.</summary>
    int NumberOfHands { get; set; }
}
