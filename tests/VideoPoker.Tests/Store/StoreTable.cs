using VideoPoker.Lobby;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;
using VideoPoker.Tests.Table;

namespace VideoPoker.Tests.Store;

/// <summary>
/// The table scene with scripted purchase and advertising services installed before it starts.
/// The purchase service is answered as ready unless the test asks otherwise.
/// </summary>
internal sealed class StoreTable : IDisposable
{
    public StoreTable(bool ready = true, long walletCredits = 500_000, HeadlessGame.RunServices? more = null)
    {
        Table = new PlayedTable(walletCredits: walletCredits, services: (more ?? new()) with { Purchases = Purchases, Adverts = Adverts });
        if (ready)
        {
            Purchases.Ready();
        }
    }

    public ScriptedPurchaseService Purchases { get; } = new();

    public ScriptedAdvertService Adverts { get; } = new();

    public PlayedTable Table { get; }

    public HeadlessGame Game => Table.Game;

    public IAPManager Store => IAPManager.LiveIn(Game.Run)!;

    public TableScreen Ui => Table.Ui;

    public long Wallet => GameStateManager.LiveIn(Game.Run)!.WalletCredits;

    public bool ProcessingShown => Ui.Messages.ProcessingAlert.ActiveSelf;

    public bool AlertShown => Ui.Messages.Alert.ActiveSelf;

    public string AlertText => Ui.Messages.Alert.GetComponent<Alert>()!.AlertText.Value;

    public string Id(string suffix) => Store.GameID + suffix;

    /// <summary>Opens the store as the player does at the table: the denomination button, then its store button.</summary>
    public void OpenStore()
    {
        Game.Press("CoinsButton");
        Game.Press("StoreButton");
        Assert.True(Ui.Messages.Store.ActiveSelf);
    }

    public void Dispose() => Table.Dispose();
}
