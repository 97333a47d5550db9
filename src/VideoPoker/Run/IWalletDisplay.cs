namespace VideoPoker.Run;

/// <summary>A screen that shows the wallet (the lobby's cash text, the table's credit texts).</summary>
public interface IWalletDisplay
{
    /// <summary>Shows the wallet's current balance again.</summary>
    void RefreshWalletDisplay();
}
