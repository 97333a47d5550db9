using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

/// <summary>
/// The stored wallet read and written directly, for a table that runs with no live wallet
/// object: the balance is loaded once and written on every change.
/// </summary>
public sealed class StoredWallet : ITableWallet
{
    private readonly ISettingsStore _settings;

    public StoredWallet(ISettingsStore settings, IDiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        _settings = settings;
        Credits = WalletStorage.Load(settings, log);
    }

    public long Credits { get; private set; }

    public int NumberOfHands { get; set; } = 1;

    public bool SetCredits(long credits)
    {
        Credits = Math.Clamp(credits, 0, Money.MaxCredits);
        return WalletStorage.StoreDurably(_settings, Credits);
    }
}
