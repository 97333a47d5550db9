/*
 * Sends key presses and clicks to a real table or lobby to check that the help overlay takes input
 * while it is shown and gives it back once closed. The blocking tests try the keys under the help
 * first, then repeat one after closing it, which shows that the key works and only the overlay
 * held it back. Theories that run on both scenes get their game from Open.
 */
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Tests.Lobby;
using VideoPoker.Tests.Table;

namespace VideoPoker.Tests.Scenes;

/// <summary>The key help (F1) on the real table and in the real lobby, headless.</summary>
public sealed class KeyHelpTests
{
    public static TheoryData<string> Scenes => new() { "table", "lobby" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void F1OpensTheHelpWithEveryKeyOfTheListAndF1OrEscapeOrItsButtonCloseIt(string scene)
    {
        using var world = Open(scene, out var game);
        // Lets an unclaimed Escape quit the engine, so the checks on QuitRequested below have
        // something to catch.
        game.Engine.EscapeQuits = true;
        Assert.False(game.IsShown(HelpOverlay.PanelName));

        game.PressKey(Key.F1);
        Assert.True(game.IsShown(HelpOverlay.PanelName));
        var panel = game.Find(HelpOverlay.PanelName);
        string TextOf(string name) => panel.Find($"Panel/{name}")!.GetComponent<Text>()!.Value;
        // Rows are numbered from zero in list order, so entry 0 of KeyList must fill both Key0 and
        // Action0.
        for (var i = 0; i < KeyList.All.Count; i++)
        {
            Assert.Equal(KeyList.All[i].KeysText, TextOf($"Key{i}"));
            Assert.Equal(KeyList.All[i].Action, TextOf($"Action{i}"));
        }
        game.PressKey(Key.F1);
        Assert.False(game.IsShown(HelpOverlay.PanelName));

        game.PressKey(Key.F1);
        game.PressKey(Key.Escape);
        Assert.False(game.IsShown(HelpOverlay.PanelName));
        Assert.False(game.Engine.QuitRequested);

        game.PressKey(Key.F1);
        game.Press(HelpOverlay.CloseName);
        Assert.False(game.IsShown(HelpOverlay.PanelName));
        // Closed, Escape is the game's again: it asks whether to quit.
        game.PressKey(Key.Escape);
        game.Step();
        // With the help gone, Escape raises the quit question, and even then nothing quits until
        // it is answered.
        Assert.True(game.IsShown(VideoPoker.Scenes.QuitPrompt.Name + "/QuitPopup"));
        Assert.False(game.Engine.QuitRequested);
    }

    [Fact]
    public void UnderTheHelpTheTablesKeysAndButtonsDoNothing()
    {
        using var table = new PlayedTable();
        var game = table.Game;
        game.PressKey(Key.F1);

        game.PressKey(Key.Space);
        game.PressKey(Key.C);
        // Clicks the point where Deal lies instead of pressing it by name, so the overlay above it
        // can take the click.
        game.Click(game.Find("Deal").Transform.GetWorldRect().Center);
        game.Step(30);
        Assert.True(table.Controller.IsGameReadyToStart);
        Assert.False(DisplayPreferences.Of(game.Run).FourColourDeck);

        game.PressKey(Key.F1);
        game.PressKey(Key.Space);
        game.StepUntil(() => table.Controller.IsGameWaitingForHold, 3, "the hand to wait for holds");
        game.PressKey(Key.Digit2);
        // The digit keys count from one and the cards from zero, so Digit2 holds card 1.
        Assert.True(table.Hands.IsCardHeld(1));
    }

    /// <summary>
    /// The pop-up is raised first and the help opened over it. Each Escape may close one layer
    /// only, the topmost first.
    /// </summary>
    [Fact]
    public void TheEscapeThatClosesTheHelpLeavesThePopupUnderIt()
    {
        using var table = new PlayedTable();
        var game = table.Game;
        table.Ui.ShowAlert("Not enough credits");
        game.Step();
        game.PressKey(Key.F1);

        game.PressKey(Key.Escape);
        Assert.False(game.IsShown(HelpOverlay.PanelName));
        Assert.True(table.Ui.Messages.Alert.ActiveSelf);

        game.PressKey(Key.Escape);
        Assert.False(table.Ui.Messages.Alert.ActiveSelf);
    }

    [Fact]
    public void UnderTheHelpTheLobbysKeysDoNothing()
    {
        using var world = new LobbyWorld();
        world.OpenLobby();
        var game = world.Game;
        game.Step();
        var keys = game.FindComponent<VideoPoker.Lobby.LobbyKeyboard>()!;
        var selected = keys.Selected;

        game.PressKey(Key.F1);
        game.PressKey(Key.Right);
        game.PressKey(Key.Enter);
        Assert.Equal(selected, keys.Selected);
        // Enter would otherwise open the selected game, so staying in the lobby scene shows that
        // it was blocked too.
        Assert.Equal(LobbyScene.Name, world.SceneName);

        game.PressKey(Key.F1);
        game.PressKey(Key.Right);
        Assert.Equal(selected + 1, keys.Selected);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void CSwitchesTheFourColourDeckAndKeepsIt(string scene)
    {
        using var world = Open(scene, out var game);

        game.PressKey(Key.C);
        Assert.True(DisplayPreferences.Of(game.Run).FourColourDeck);
        Assert.Equal(1, game.Settings.GetInt(DisplayPreferences.FourColourDeckKey));
        game.PressKey(Key.C);
        Assert.False(DisplayPreferences.Of(game.Run).FourColourDeck);
    }

    /// <summary>
    /// Hands back the world as the disposable owner and the game inside it through the out
    /// parameter. The caller must dispose the result, not the game. Any name other than "table"
    /// opens the lobby.
    /// </summary>
    private static IDisposable Open(string scene, out HeadlessGame game)
    {
        if (scene == "table")
        {
            var table = new PlayedTable();
            game = table.Game;
            return table;
        }
        var world = new LobbyWorld();
        world.OpenLobby();
        game = world.Game;
        game.Step();
        return world;
    }
}
