namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>The game's answer to a delivered purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Paid out and kept: the service finishes the transaction and will not deliver it again.</summary>
    Complete = 0,

    /// <summary>Not finished yet: the service delivers the transaction again at the next start.</summary>
    Pending = 1,
}
