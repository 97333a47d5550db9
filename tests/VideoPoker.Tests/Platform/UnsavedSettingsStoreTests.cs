using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;

namespace VideoPoker.Tests.Platform;

/// <summary>The practice game's settings: the player's as they stand, every change kept in memory, the file never written.</summary>
public sealed class UnsavedSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ReadsThePlayersSettingsKeepsEveryChangeInMemoryAndNeverWritesTheFile()
    {
        var path = _folder.File(JsonSettingsStore.FileName);
        File.WriteAllText(path, """
            { "version": 1, "ints": { "musicOn": 1, "GoldSpins": 2 }, "floats": { "volume": 0.5 },
              "strings": { "gameCoins": "500.00", "spinTime": "2026-12-24T10:00:00Z" } }
            """);
        var before = File.ReadAllBytes(path);
        var source = JsonSettingsStore.OpenIn(_folder.Path, new RecordingLog());
        var practice = new UnsavedSettingsStore(source);

        Assert.Equal(500 * Money.CreditsPerCoin, WalletStorage.Load(practice, NullDiagnosticLog.Instance));
        Assert.Equal((1, 0.5f), (practice.GetInt("musicOn"), practice.GetFloat("volume")));

        WalletStorage.StoreDurably(practice, 123 * Money.CreditsPerCoin);
        practice.SetInt("GoldSpins", 0);
        practice.DeleteKey("spinTime");
        practice.SetFloat("musicOn", 0.25f);
        Assert.True(practice.TrySave());
        practice.Save();

        // The practice run sees its own changes, a key set as another type included ...
        Assert.Equal(123 * Money.CreditsPerCoin, WalletStorage.Load(practice, NullDiagnosticLog.Instance));
        Assert.Equal(0, practice.GetInt("GoldSpins", 9));
        Assert.False(practice.HasKey("spinTime"));
        Assert.Equal(("", 7), (practice.GetString("spinTime"), practice.GetInt("musicOn", 7)));
        Assert.Equal(0.25f, practice.GetFloat("musicOn"));
        // ... and the player's store and file have none of them.
        Assert.Equal("500.00", source.GetString(WalletStorage.Key));
        Assert.Equal((2, true), (source.GetInt("GoldSpins"), source.HasKey("spinTime")));
        Assert.False(source.HasUnsavedChanges);
        Assert.Equal(before, File.ReadAllBytes(path));
    }
}
