/*
 * Checks how the offer pop-up and the lobby's page arrows look, by reading label texts and world
 * rectangles from the real lobby scene rather than comparing images. Each test makes its own
 * LobbyWorld, opens the lobby and then measures the laid-out objects found by name. In these
 * rectangles Y grows downwards, so a larger Y is lower on the screen.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Sandbox;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Lobby;

public sealed class OfferLookTests
{
    [Theory]
    [InlineData(1, "ONLY $0.99")]
    [InlineData(22, "ONLY $9.99")]
    [InlineData(24, "ONLY $2.99")]
    public void The_offer_shows_the_days_price_from_the_store_listing(int day, string shown)
    {
        using var world = new LobbyWorld();
        var item = world.OpenLobby().OfferItem!;
        // Checks the catalogue against the expected text first, so a changed price fails here and
        // not as a fault of the pop-up.
        Assert.Equal($"ONLY {SandboxCatalog.Find($"offer{day}")!.Value.PriceText}", shown);
        item.ShowPicture(day);
        Assert.Equal(shown, item.PriceText!.Value);
    }

    [Fact]
    public void The_offer_is_one_framed_picture_with_price_countdown_and_buttons_in_its_plain_lower_part()
    {
        using var world = new LobbyWorld();
        var lobby = world.OpenLobby();
        world.Game.Press("OfferButton");
        // The pop-up does not open in the same instant as the press, so frames run until it is
        // active; only then are its parts measured.
        world.Game.StepUntil(() => lobby.OfferItem!.ScreenObject.ActiveSelf);
        var item = lobby.OfferItem!;
        var picture = item.OfferBg.Transform.GetWorldRect();
        var panel = item.OfferBg.ScreenObject.Parent!;
        // No plain fill frames the picture a second time: the picture's own frame is the panel's.
        Assert.DoesNotContain(panel.GetComponentsInChildren<Image>(), i => i.Picture is null);
        Assert.Equal(picture, panel.Transform.GetWorldRect());
        // The coin pile and the day's tag end at 0.72 of the picture; below is plain.
        var footerTop = picture.Y + (0.72f * picture.Height);
        // With a picture at Y 100 and 500 high, the footer would start at 100 + 0.72 * 500 = 460,
        // and each part must lie between 460 and 600.
        foreach (var name in new[] { "OfferPrice", "OfferTimer", "OfferBuyButton", "OfferCloseButton" })
        {
            var r = world.Game.Find(name).Transform.GetWorldRect();
            Assert.True(r.Y >= footerTop && r.Bottom <= picture.Bottom && r.X >= picture.X && r.Right <= picture.Right,
                $"{name} at {r} is not in the lower part of {picture}");
        }
        var price = world.Game.Find("OfferPrice").Transform.GetWorldRect();
        var timer = world.Game.Find("OfferTimer").Transform.GetWorldRect();
        // Both already lie inside the footer; this adds that the price ends before the countdown
        // begins, so the texts cannot overlap.
        Assert.True(price.Right <= timer.X, "the price and the countdown lie side by side");
        Assert.StartsWith("ENDS IN ", item.TimerText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Both_page_arrows_lie_on_the_screen_at_its_two_edges_pointing_outwards()
    {
        using var world = new LobbyWorld();
        world.OpenLobby();
        var left = world.Game.Find("ScrollLeft").Transform;
        var right = world.Game.Find("ScrollRight").Transform;
        var l = left.GetWorldRect();
        var r = right.GetWorldRect();
        // Positions are compared to three decimals, as layout arithmetic in floats may be off by a
        // tiny fraction.
        Assert.Equal(0f, l.X, 3);
        Assert.Equal(CanvasSize.Width, r.Right, 3);
        Assert.Equal(r.Y, l.Y, 3);
        Assert.Equal((r.Width, r.Height), (l.Width, l.Height));
        // The arrows differ by half a turn, which makes them point away from each other.
        Assert.Equal(180f, left.NormalizedRotation, 3);
        Assert.Equal(0f, right.NormalizedRotation, 3);
        Assert.True(world.Game.Find("ScrollLeft").ActiveInHierarchy);
    }
}
