using VideoPoker.Art;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Scenes;
using VideoPoker.Tests.Platform;

namespace VideoPoker.Tests.Scenes;

/// <summary>What was wrong with the settings file at start is told to the player on the first screen, once a run.</summary>
public sealed class SettingsNoticeTests : IDisposable
{
    /// <summary>
    /// Shared by the tests of this class, so the resources are created only once.
    /// </summary>
    private static readonly GameResources s_resources = new();

    private readonly TempFolder _folder = new();
    private HeadlessGame _game = null!;

    public void Dispose()
    {
        _game?.Dispose();
        _folder.Dispose();
    }

    private string SettingsPath => _folder.File(JsonSettingsStore.FileName);

    // The run starts on the settings file as the folder holds it now.
    private JsonSettingsStore Install()
    {
        JsonSettingsStore? store = null;
        _game = new HeadlessGame(services: new() { Resources = s_resources, OpenSettings = log => store = JsonSettingsStore.OpenIn(_folder.Path, log) });
        _game.Register(LobbyScene.Name, LobbyScene.Build);
        _game.Register(MainScene.Name, scene =>
        {
            scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
            MainScene.Build(scene);
        });
        return store!;
    }

    /// <summary>The message pop-up's object and text in each first screen.</summary>
    public static TheoryData<string, string, string> Screens => new()
    {
        { LobbyScene.Name, "Alert", "AlertText" },
        { MainScene.Name, "Alert", "AlertText" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ADamagedFileIsToldOnTheFirstScreenWithTheNameOfItsCopy(string scene, string alert, string text)
    {
        // The JSON breaks off after "a", so it cannot be parsed although its first part looks
        // sound.
        File.WriteAllText(SettingsPath, "{ \"strings\": { \"gameCoins\": \"12.00\" }, \"ints\": { \"a\": ");
        var store = Install();
        _game.Start(scene);
        _game.Step();
        Assert.True(_game.IsShown(alert));
        Assert.Equal(store.Notice, _game.TextOf(text));
        // The player must be able to find the copy, so its file name has to be in the message.
        Assert.Contains(JsonSettingsStore.DamagedFileName, _game.TextOf(text));
    }

    [Fact]
    public void AFileThatCannotBeReadIsToldOnceARunAndASoundOneNotAtAll()
    {
        // A named pipe exists as a path but is not an ordinary file that can be read to its end.
        UnusualFiles.MakeNamedPipe(SettingsPath);
        Install();
        _game.Start(LobbyScene.Name);
        _game.Step();
        Assert.True(_game.IsShown("Alert"));
        Assert.StartsWith("The settings file cannot be read (it is a named pipe)", _game.TextOf("AlertText"));
        _game.Press("AlertOkButton");
        Assert.False(_game.IsShown("Alert"));

        // Back in the lobby later in the same run: told already.
        _game.Start(MainScene.Name);
        // The same store is still installed, so its notice has been used up, whichever scene comes
        // next.
        _game.Step();
        Assert.False(_game.IsShown("Alert"));
        _game.Start(LobbyScene.Name);
        _game.Step();
        Assert.False(_game.IsShown("Alert"));

        // A new run on a sound file has nothing to tell.
        File.Delete(SettingsPath);
        // The pipe had to be deleted first: writing to the path would otherwise go into the pipe
        // instead of making an ordinary file.
        File.WriteAllText(SettingsPath, "{ \"strings\": { \"gameCoins\": \"12.00\" } }");
        Install();
        _game.Start(LobbyScene.Name);
        _game.Step();
        Assert.False(_game.IsShown("Alert"));
    }

    /// <summary>Wallet values the game cannot read, as the bytes of the value in the file.</summary>
    public static TheoryData<byte[], string> UnreadableWallets => new()
    {
        { "\"-1\""u8.ToArray(), "-1" },
        { "\"NaN\""u8.ToArray(), "NaN" },
        { "\"1e400\""u8.ToArray(), "1e400" },
        { "\"1,000.00\""u8.ToArray(), "1,000.00" },
        { "\"\""u8.ToArray(), "" },
        { "\" 12 \""u8.ToArray(), " 12 " },
        { [(byte)'"', 0xFF, (byte)'1', (byte)'2', (byte)'"'], "\uFFFD12" },
    };

    [Theory]
    [MemberData(nameof(UnreadableWallets))]
    public void AWalletThatCannotBeReadIsToldOnTheFirstScreenAndKeptAside(byte[] value, string kept)
    {
        File.WriteAllBytes(SettingsPath, [.. "{ \"version\": 1, \"strings\": { \"gameCoins\": "u8, .. value, .. " } }"u8]);
        var store = Install();
        _game.Start(LobbyScene.Name);
        _game.Step();

        Assert.True(_game.IsShown("Alert"));
        Assert.Contains(WalletStorage.UnreadableNotice(kept), _game.TextOf("AlertText"));
        Assert.Equal(kept, store.GetString(WalletStorage.UnreadableKey, "(none)"));
        Assert.Equal(WalletStorage.FirstRunCredits, WalletStorage.Load(store, _game.Log));
    }
}
