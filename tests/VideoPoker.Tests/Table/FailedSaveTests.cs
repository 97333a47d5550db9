using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Table;

/// <summary>
/// A full disk at the table: the player is told their progress cannot be saved, the table never
/// stops answering, and no paid game starts while the balance cannot be written.
/// </summary>
public sealed class FailedSaveTests : IDisposable
{
    private readonly PlayedTable _table = new(walletCredits: 10_000);

    public void Dispose() => _table.Dispose();

    private string? ShownAlert() =>
        _table.Ui.alert.ActiveInHierarchy ? _table.Ui.alert.GetComponent<Alert>()!.alerttext.Value : null;

    private void DismissAlert() => _table.Ui.alert.GetComponent<Alert>()!.Dismiss();

    [Fact]
    public void ADealThatCannotBeSavedIsRefusedWithTheReasonAndTakesNothing()
    {
        var cashShown = _table.Game.TextOf("CashText");
        _table.Game.Settings.FailSaves = true;

        _table.Game.Press("Deal");
        _table.Game.Step(30);

        Assert.Equal(GameManager.DealNotSavedMessage, ShownAlert());
        Assert.True(_table.Controller.isGameReadyToStart, "the table is ready for another try");
        Assert.Equal(10_000, GameStateManager.Instance!.WalletCredits);
        Assert.Equal(cashShown, _table.Game.TextOf("CashText"));
        Assert.False(_table.Game.Settings.HasKey(GameInProgressStore.Key));
        Assert.True(_table.Game.Log.Contains("The deal could not be saved"));

        // Once the disk takes writes again, the same press plays.
        DismissAlert();
        _table.Game.Settings.FailSaves = false;
        _table.Deal();
        Assert.Equal(10_000 - 25, GameStateManager.Instance!.WalletCredits);
        Assert.True(_table.Game.Settings.HasKey(GameInProgressStore.Key));
    }

    [Fact]
    public void AGameWhoseStepsCannotBeSavedFinishesAndTheNextPaidGameWaitsForTheDisk()
    {
        _table.ShowHands(10);
        _table.Deal();
        _table.Game.Settings.FailSaves = true;

        _table.Game.Press("Hold0");
        Assert.Equal(GameManager.GameNotSavedMessage, ShownAlert());
        DismissAlert();
        // The table does not lock with the hand dealt: the draw and the payout still happen.
        _table.Draw();
        Assert.True(_table.Controller.isGameReadyToStart);
        var paid = GameStateManager.Instance!.WalletCredits;
        Assert.Equal(10_000 - 250 + _table.Controller.lastGameWin, paid);
        // The message is shown once per game, not at every step.
        Assert.Null(ShownAlert());

        _table.Game.Press("Deal");
        _table.Game.Step(30);
        Assert.Equal(GameManager.DealNotSavedMessage, ShownAlert());
        Assert.True(_table.Controller.isGameReadyToStart);
        Assert.Equal(paid, GameStateManager.Instance!.WalletCredits);

        DismissAlert();
        _table.Game.Settings.FailSaves = false;
        _table.Deal();
        Assert.Equal(paid - 250, GameStateManager.Instance!.WalletCredits);
    }

    [Fact]
    public void ADealRefusedBecauseTheSettingsFileCouldNotBeReadSaysSoNotThatTheDiskIsFull()
    {
        using var folder = new TempFolder();
        var path = folder.File(JsonSettingsStore.FileName);
        // Over the size limit: read-only for the run, its bytes (the player's coins) kept.
        File.WriteAllText(path, "{ \"strings\": { \"gameCoins\": \"500.00\", \"pad\": \"" + new string('x', 300_000) + "\" } }");
        var before = File.ReadAllBytes(path);
        using var table = new PlayedTable(installServices: () => GameServices.Settings = JsonSettingsStore.OpenIn(folder.Path));
        string? Shown() => table.Ui.alert.ActiveInHierarchy ? table.Ui.alert.GetComponent<Alert>()!.alerttext.Value : null;
        table.Game.Step();
        Assert.StartsWith("The settings file cannot be read", Shown());
        table.Ui.alert.GetComponent<Alert>()!.Dismiss();
        var credits = GameStateManager.Instance!.WalletCredits;

        table.Game.Press("Deal");
        table.Game.Step(30);

        Assert.Equal(GameManager.DealNotSavedUnreadableMessage, Shown());
        Assert.True(table.Controller.isGameReadyToStart);
        Assert.Equal(credits, GameStateManager.Instance!.WalletCredits);
        Assert.Equal(before, File.ReadAllBytes(path));
    }
}
