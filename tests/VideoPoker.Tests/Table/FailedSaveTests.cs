using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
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

    // What the test store's failing saves say.
    private const string FullDisk = "The disk is full.";

    public void Dispose() => _table.Dispose();

    private string? ShownAlert() =>
        _table.Ui.Messages.Alert.ActiveInHierarchy ? _table.Ui.Messages.Alert.GetComponent<Alert>()!.AlertText.Value : null;

    private void DismissAlert() => _table.Ui.Messages.Alert.GetComponent<Alert>()!.Dismiss();

    [Fact]
    public void ADealThatCannotBeSavedIsRefusedWithTheReasonAndTakesNothing()
    {
        var cashShown = _table.Game.TextOf("CashText");
        _table.Game.Settings.FailSaves = true;

        _table.Game.Press("Deal");
        _table.Game.Step(30);

        Assert.Equal(TableSaves.DealNotSaved(FullDisk), ShownAlert());
        Assert.True(_table.Controller.IsGameReadyToStart, "the table is ready for another try");
        Assert.Equal(10_000, GameStateManager.LiveIn(_table.Game.Run)!.WalletCredits);
        Assert.Equal(cashShown, _table.Game.TextOf("CashText"));
        Assert.False(_table.Game.Settings.HasKey(GameInProgressStore.Key));
        Assert.True(_table.Game.Log.Contains("The deal could not be saved"));

        // Once the disk takes writes again, the same press plays.
        DismissAlert();
        _table.Game.Settings.FailSaves = false;
        _table.Deal();
        Assert.Equal(10_000 - 25, GameStateManager.LiveIn(_table.Game.Run)!.WalletCredits);
        Assert.True(_table.Game.Settings.HasKey(GameInProgressStore.Key));
    }

    [Fact]
    public void AStepOfAGameThatCannotBeSavedIsNotShownAndCanBeTriedAgain()
    {
        _table.ShowHands(10);
        _table.Deal();
        var dealt = _table.Controller.SavedGame!;
        _table.Game.Settings.FailSaves = true;

        // A hold that cannot be saved is not made.
        _table.Game.Press("Hold0");
        Assert.Equal(TableSaves.HoldNotSaved(FullDisk), ShownAlert());
        Assert.False(_table.Controller.Session.IsCardHeld(0));
        DismissAlert();

        // Nor is a draw: the hands stay as dealt and the game waits for holds, its cost paid.
        _table.Game.Press("Deal");
        _table.Game.Step(30);
        Assert.Equal(TableSaves.DrawNotSaved(FullDisk), ShownAlert());
        Assert.True(_table.Controller.IsGameWaitingForHold);
        Assert.All(_table.Controller.Session.HandCards.Skip(1), hand => Assert.All(hand, Assert.Null));
        Assert.Equal(10_000 - 250, GameStateManager.LiveIn(_table.Game.Run)!.WalletCredits);
        Assert.Equal(dealt.ToText(), _table.Game.Settings.GetString(GameInProgressStore.Key));
        Assert.True(_table.Game.Log.Contains("The draw could not be saved"));
        DismissAlert();

        // Once the disk takes writes again, the same presses play and pay.
        _table.Game.Settings.FailSaves = false;
        _table.Game.Press("Hold0");
        Assert.True(_table.Controller.Session.IsCardHeld(0));
        _table.Draw();
        Assert.True(_table.Controller.IsGameReadyToStart);
        Assert.Equal(10_000 - 250 + _table.Controller.LastGameWin, GameStateManager.LiveIn(_table.Game.Run)!.WalletCredits);
        Assert.False(_table.Game.Settings.HasKey(GameInProgressStore.Key));
        Assert.Null(ShownAlert());
    }

    [Fact]
    public void NoPaidGameStartsWhileTheBalanceCannotBeSaved()
    {
        _table.Game.Settings.FailSaves = true;
        _table.Game.Press("Deal");
        _table.Game.Step(30);
        Assert.Equal(TableSaves.DealNotSaved(FullDisk), ShownAlert());
        Assert.True(_table.Controller.IsGameReadyToStart);
        Assert.Equal(10_000, GameStateManager.LiveIn(_table.Game.Run)!.WalletCredits);

        DismissAlert();
        _table.Game.Settings.FailSaves = false;
        _table.Deal();
        Assert.Equal(10_000 - 25, GameStateManager.LiveIn(_table.Game.Run)!.WalletCredits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADrawTheDataFolderCannotTakeIsNotDealtAndThePlayerIsToldWhy(bool diskFull)
    {
        using var folder = new TempFolder();
        using var table = new PlayedTable(services: new() { Settings = JsonSettingsStore.OpenIn(folder.Path) });
        string? Shown() => table.Ui.Messages.Alert.ActiveInHierarchy ? table.Ui.Messages.Alert.GetComponent<Alert>()!.AlertText.Value : null;
        table.ShowHands(5);
        table.Deal();
        var path = folder.File(JsonSettingsStore.FileName);
        var atTheDeal = File.ReadAllText(path);
        // The save's temporary file cannot be made (a folder in its place, which stops root too), or
        // is the full device.
        var temp = path + ".tmp";
        // Another program (here another test run's log) may have the full device open at the
        // same time, with the lock the runtime takes on a shared file.
        using var otherWriter = diskFull ? new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite) : null;
        if (diskFull)
        {
            File.CreateSymbolicLink(temp, "/dev/full");
        }
        else
        {
            Directory.CreateDirectory(temp);
        }

        table.Game.Press("Deal");
        table.Game.Step(30);

        var why = diskFull ? "The disk is full." : $"The folder {folder.Path} cannot be written.";
        Assert.Equal(TableSaves.DrawNotSaved(why), Shown());
        Assert.True(table.Controller.IsGameWaitingForHold, "the game waits as dealt");
        Assert.All(table.Controller.Session.HandCards.Skip(1), hand => Assert.All(hand, Assert.Null));
        Assert.Equal(atTheDeal, File.ReadAllText(path));

        // Tried again once the folder takes writes: the draw is dealt, paid and saved.
        table.Ui.Messages.Alert.GetComponent<Alert>()!.Dismiss();
        if (diskFull)
        {
            File.Delete(temp);
        }
        else
        {
            Directory.Delete(temp);
        }
        table.Draw();
        var saved = JsonSettingsStore.OpenIn(folder.Path, new RecordingLog());
        Assert.False(saved.HasKey(GameInProgressStore.Key));
        Assert.Equal(GameStateManager.LiveIn(table.Game.Run)!.WalletCredits, WalletStorage.Load(saved, new RecordingLog()));
    }

    [Fact]
    public void ADealRefusedBecauseTheSettingsFileCouldNotBeReadSaysSoNotThatTheDiskIsFull()
    {
        using var folder = new TempFolder();
        var path = folder.File(JsonSettingsStore.FileName);
        // Over the size limit: read-only for the run, its bytes (the player's coins) kept.
        File.WriteAllText(path, "{ \"strings\": { \"gameCoins\": \"500.00\", \"pad\": \"" + new string('x', 300_000) + "\" } }");
        var before = File.ReadAllBytes(path);
        using var table = new PlayedTable(services: new() { Settings = JsonSettingsStore.OpenIn(folder.Path) });
        string? Shown() => table.Ui.Messages.Alert.ActiveInHierarchy ? table.Ui.Messages.Alert.GetComponent<Alert>()!.AlertText.Value : null;
        table.Game.Step();
        Assert.StartsWith("The settings file cannot be read", Shown());
        table.Ui.Messages.Alert.GetComponent<Alert>()!.Dismiss();
        var credits = GameStateManager.LiveIn(table.Game.Run)!.WalletCredits;

        table.Game.Press("Deal");
        table.Game.Step(30);

        Assert.Equal(TableSaves.DealNotSaved($"The settings file {path} could not be read at start and is not written over."), Shown());
        Assert.True(table.Controller.IsGameReadyToStart);
        Assert.Equal(credits, GameStateManager.LiveIn(table.Game.Run)!.WalletCredits);
        Assert.Equal(before, File.ReadAllBytes(path));
    }
}
