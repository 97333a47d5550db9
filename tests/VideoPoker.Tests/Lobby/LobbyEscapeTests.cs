using VideoPoker.Platform.Interaction;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Lobby;

/// <summary>Escape in the lobby closes the pop-up that is open, and only with none open asks whether to quit.</summary>
public sealed class LobbyEscapeTests : IDisposable
{
    private readonly LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private bool Asked => _world.Game.IsShown(QuitPrompt.Name + "/QuitPopup");

    private void Escape()
    {
        _world.Game.PressKey(Key.Escape);
        _world.Game.Advance(0.5);
    }

    [Fact]
    public void Escape_closes_the_wheel_the_offer_and_the_chooser_and_asks_nothing()
    {
        var lobby = _world.OpenLobby();
        _world.Parts.WheelHandler.ShowSpinWheel();
        _world.Game.Advance(0.5);
        Assert.True(lobby.SpinWheel.ActiveInHierarchy);
        Assert.False(Asked);
        Assert.True(VideoPoker.Platform.Interaction.EscapeClaim.IsClaimed(_world.Game.Engine));

        Escape();
        Assert.False(lobby.SpinWheel.ActiveInHierarchy);
        Assert.False(Asked);

        lobby.OfferItem!.ScreenObject.SetActive(true);
        Escape();
        Assert.False(lobby.OfferItem.ScreenObject.ActiveSelf);
        Assert.False(Asked);

        lobby.CoinsSelection!.SetActive(true);
        Escape();
        Assert.False(lobby.CoinsSelection.ActiveSelf);
        Assert.False(Asked);

        // With nothing open, Escape asks; it never quits at once.
        Escape();
        Assert.True(Asked);
        Assert.False(_world.Game.Engine.QuitRequested);
    }
}
