namespace VideoPoker.Play;

/// <summary>
/// The table controller as the wallet sees it: coins granted while a table is open are put on
/// the table's balance at once, so they can be bet in the next game.
/// </summary>
public interface IWalletTable
{
    /// <summary>Sets the table's balance to the wallet's new balance, through its usual side effects.</summary>
    void SetCreditsFromWallet(long walletCredits);
}
