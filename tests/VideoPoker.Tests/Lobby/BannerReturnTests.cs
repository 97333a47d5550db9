using VideoPoker.Evaluation;
using VideoPoker.Platform.Ui;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Lobby;

public sealed class BannerReturnTests : IDisposable
{
    private readonly LobbyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "RETURN 98.39%")]
    [InlineData(CurrentGameType.kDeucesWild, "RETURN 97.58%")]
    [InlineData(CurrentGameType.kDoubleBonusPoker, "RETURN 85.17%")]
    [InlineData(CurrentGameType.kBlackJackBonusPoker, "RETURN 212.36%")]
    public void The_caption_rounds_the_perfect_play_return_at_the_maximum_bet(CurrentGameType gameType, string caption) =>
        Assert.Equal(caption, LobbyScene.ReturnCaption(gameType));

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
            Assert.Equal(LobbyScene.ReturnCaption((CurrentGameType)(i + 1)), label.Value);
        }
    }
}
