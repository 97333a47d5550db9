/*
 * Checks the return and volatility caption on the lobby's banners, first as text from
 * LobbyScene.ReturnCaption and then as shown by the Return label under each banner. Each test gets
 * its own LobbyWorld, and a paytable of the player's own has to be saved in its settings before
 * the lobby opens.
 */
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Lobby;

public sealed class BannerReturnTests : IDisposable
{
    private readonly LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "RETURN 98.39% · LOW")]
    [InlineData(CurrentGameType.kDeucesWild, "RETURN 97.58% · LOW")]
    [InlineData(CurrentGameType.kDoubleBonusPoker, "RETURN 85.17% · LOW")]
    [InlineData(CurrentGameType.kJokerPoker, "RETURN 98.09% · MEDIUM")]
    [InlineData(CurrentGameType.kDoubleDoubleBonusPoker, "RETURN 97.93% · HIGH")]
    [InlineData(CurrentGameType.kTripleDoubleBonusPoker, "RETURN 99.53% · VERY HIGH")]
    [InlineData(CurrentGameType.kBlackJackBonusPoker, "RETURN 212.36% · HIGH")]
    public void The_caption_rounds_the_perfect_play_return_at_the_maximum_bet_and_gives_the_volatility(CurrentGameType gameType, string caption) =>
        Assert.Equal(caption, LobbyScene.ReturnCaption(_world.Game.Run, gameType));

    [Fact]
    public void A_banner_shows_the_figures_of_the_players_own_paytable_once_seated()
    {
        var own = Paytable.Of(CurrentGameType.kDeucesWild);
        // The return of 123.456 must appear rounded to two decimals, as 123.46.
        PaytableStore.Save(_world.Settings, own.WithPay(0, 4000), new PaytableFigures(123.456m, 120m, 85.5m, 9m, 70m, 8m));

        _world.OpenLobby();

        // Banner i belongs to game type i + 1, so index 1 is Deuces Wild, the variant saved above.
        var label = _world.Parts.Banners[1].ScreenObject.Children.Single(c => c.Name == "Return").GetComponent<Text>()!;
        Assert.Equal("RETURN 123.46% · VERY HIGH", label.Value);
    }

    [Fact]
    public void Every_banner_shows_its_own_variants_return()
    {
        _world.OpenLobby();
        var banners = _world.Parts.Banners;
        Assert.Equal(42, banners.Length);
        for (var i = 0; i < banners.Length; i++)
        {
            var label = banners[i].ScreenObject.Children.Single(c => c.Name == "Return").GetComponent<Text>();
            Assert.NotNull(label);
            // Comparing every label with its own game type catches captions shifted by one banner.
            Assert.Equal(LobbyScene.ReturnCaption(_world.Game.Run, (CurrentGameType)(i + 1)), label.Value);
        }
    }
}
