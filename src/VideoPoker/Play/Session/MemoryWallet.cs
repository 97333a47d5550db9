namespace VideoPoker.Play;

/// <summary>A wallet kept in memory only: for tables played without a run around them (simulations, tools).</summary>
public sealed class MemoryWallet(long credits, int numberOfHands = 1) : ITableWallet
{
    public long Credits { get; private set; } = credits;

    public int NumberOfHands { get; set; } = numberOfHands;

    public bool SetCredits(long credits)
    {
        Credits = credits;
        return true;
    }
}
