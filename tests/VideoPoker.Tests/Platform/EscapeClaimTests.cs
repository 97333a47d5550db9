/*
 * Drives a bare engine with fixed ticks of 1/60 s to check that the Escape claim follows whether
 * an alert pop-up is active: hidden gives no claim, shown gives one, and Escape closes the pop-up
 * and releases it.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;

namespace VideoPoker.Tests.Platform;

/// <summary>Escape quits the game unless a pop-up is open; an open message pop-up closes on it instead.</summary>
public sealed class EscapeClaimTests : IDisposable
{
    private readonly Engine _engine;

    public EscapeClaimTests()
    {

        // An exception inside a component then fails the test instead of passing unnoticed.
        _engine = new Engine { ThrowOnComponentException = true };
    }

    public void Dispose()
    {
        _engine.Dispose();

    }

    [Fact]
    public void AnOpenMessagePopupTakesEscapeAndClosesOnIt()
    {
        var popup = new ScreenObject(_engine, "Alert");
        var alert = popup.AddComponent<Alert>();
        alert.AlertText = new ScreenObject("Text", popup).AddComponent<Text>();
        popup.SetActive(false);
        _engine.Tick(1f / 60f);

        Assert.False(EscapeClaim.IsClaimed(_engine));

        popup.SetActive(true);
        _engine.Tick(1f / 60f);
        Assert.True(EscapeClaim.IsClaimed(_engine));

        _engine.Input.PressKey(Key.Escape);
        // The key press is only queued above; this tick delivers it to the alert.
        _engine.Tick(1f / 60f);

        Assert.False(popup.ActiveSelf);
        Assert.False(EscapeClaim.IsClaimed(_engine));
    }
}
