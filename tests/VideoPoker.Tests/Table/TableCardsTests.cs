/*
 * Checks how the table's hands put cards on screen: which picture a card gets, how the flip runs
 * frame by frame, and which events and callbacks report it. A TableFixture supplies the screen, a
 * stand-alone game and a log, and time moves only when a test calls Tick, so frame counts are
 * exact. In UpdateCards the flags mark the places that get a new card; a false flag is a held
 * card, which is left alone.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Play;

namespace VideoPoker.Tests.Table;

public sealed class TableCardsTests
{
    /// <summary>
    /// The order matters, since tests expect the ace at place 0, the jack at 3 and the ten at 4.
    /// </summary>
    private static readonly Card?[] s_royal =
    [
        new Card(Suit.SPADE, Rank.ACE), new Card(Suit.SPADE, Rank.KING),
        new Card(Suit.SPADE, Rank.QUEEN), new Card(Suit.SPADE, Rank.JACK),
        new Card(Suit.SPADE, Rank.TEN),
    ];

    /// <summary>
    /// Wild pictures depend on the variant: the heart and spade jacks are wild in one game, the
    /// club jack in another. The two joker rows show that a card of suit NONE gets the joker
    /// picture whether its rank is JOKER or ACE.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kDeucesWild, Suit.HEART, Rank.TWO, "Cards/Wild2H")]
    [InlineData(CurrentGameType.kJacksOrBetter, Suit.HEART, Rank.TWO, "Cards/2H")]
    [InlineData(CurrentGameType.kOneEyedJack, Suit.HEART, Rank.JACK, "Cards/WildJH")]
    [InlineData(CurrentGameType.kOneEyedJack, Suit.SPADE, Rank.JACK, "Cards/WildJS")]
    [InlineData(CurrentGameType.kOneEyedJack, Suit.CLUB, Rank.JACK, "Cards/JC")]
    [InlineData(CurrentGameType.kOneEyedJack, Suit.DIAMOND, Rank.JACK, "Cards/JD")]
    [InlineData(CurrentGameType.kBlackJackBonusPoker, Suit.CLUB, Rank.JACK, "Cards/WildJC")]
    [InlineData(CurrentGameType.kBlackJackBonusPoker, Suit.HEART, Rank.JACK, "Cards/JH")]
    [InlineData(CurrentGameType.kJokerPoker, Suit.NONE, Rank.JOKER, "Cards/Joker")]
    [InlineData(CurrentGameType.kJokerPoker, Suit.NONE, Rank.ACE, "Cards/Joker")]
    [InlineData(CurrentGameType.kJacksOrBetter, Suit.DIAMOND, Rank.KING, "Cards/KD")]
    public void EachCardGetsThePictureOfItsVariant(CurrentGameType type, Suit suit, Rank rank, string picture)
    {
        using var t = new TableFixture(type);
        t.Ui.Hands.SetCardSprite(new Card(suit, rank), 2, 0);
        Assert.Equal(picture, ((Picture)t.Ui.Hands.SingleCardList[0].CardImages[2].Picture!).Name);
    }

    [Fact]
    public void ACardOfNoSuitKeepsItsPictureLogsAndStillCountsAsDrawn()
    {
        using var t = new TableFixture();
        var drawn = 0;
        Action counter = () => drawn++;
        t.Game.Events.OnOneCardDrawAnimated.Attach(counter);
        var image = t.Ui.Hands.SingleCardList[0].CardImages[0];
        // WILD is neither one of the four suits nor NONE, so no picture fits. The error is logged
        // and the card back stays.
        t.Ui.Hands.SetCardSprite(new Card(Suit.WILD, Rank.ACE), 0, 0);
        Assert.Same(t.Ui.Hands.CardBackSprite, image.Picture);
        Assert.Contains("Card does not fit any of the four default suits.", t.Log.Errors);
        // Only the first place is flagged, so exactly one card event is due. It must come even
        // though that card has no picture, or anything counting drawn cards would fall short.
        t.Ui.Hands.UpdateCards([new Card(Suit.WILD, Rank.ACE), .. s_royal[1..]], [true, false, false, false, false], fastAnim: true, 0);
        t.Tick(3);
        Assert.Equal(1, drawn);
    }

    [Fact]
    public void TheFirstDealTurnsTheMainHandOverCardByCardWithAFlip()
    {
        using var t = new TableFixture();
        var events = new List<string>();
        // Events carry their frame number, so both their order and their timing can be checked
        // from one list.
        var card = () => events.Add($"card@{t.Engine.Time.FrameCount}");
        var done = () => events.Add($"done@{t.Engine.Time.FrameCount}");
        t.Game.Events.OnOneCardDrawAnimated.Attach(card);
        var images = t.Ui.Hands.SingleCardList[0].CardImages;
        // Puts a face up first, so the check for backs below proves that UpdateCards turns the
        // hand face down at once, before any frame has run.
        t.Ui.Hands.SetCardSprite(new Card(Suit.CLUB, Rank.FIVE), 0, 0);

        t.Ui.Hands.UpdateCards(s_royal, [true, true, true, true, true], fastAnim: false, 0, done);
        Assert.All(images, i => Assert.True(t.Ui.Hands.IsFaceDown(i)));
        Assert.Contains(t.Log.Lines, l => l.Line == "OpenHand0: ACE_SPADE,KING_SPADE,QUEEN_SPADE,JACK_SPADE,TEN_SPADE,");

        // 0.25 / 3 s between cards: a card every fifth frame at 60 frames a second.
        var start = t.Engine.Time.FrameCount;
        var angles = new List<float>();
        for (var f = 0; f < 40; f++)
        {
            t.Tick();
            angles.Add(images[0].Transform.FlipAngle);
        }
        var cardFrames = events.Where(e => e.StartsWith("card", StringComparison.Ordinal)).Select(e => long.Parse(e[5..]) - start).ToList();
        Assert.Equal([5, 10, 15, 20, 25], cardFrames);
        // The callback comes in the same frame as the fifth card, 5 × 5 = 25 frames after the
        // start, and after that card's own event.
        Assert.Equal($"done@{start + 25}", events[^1]);
        Assert.Single(events, e => e.StartsWith("done", StringComparison.Ordinal));

        // The first card turns 30° a frame, changes face edge-on and reads normally at the end.
        Assert.Equal([0f, 30f, 60f, 90f, -60f, -30f, 0f], angles.Skip(4).Take(7));
        Assert.Equal("Cards/AS", ((Picture)images[0].Picture!).Name);
        Assert.All(images, i => Assert.False(t.Ui.Hands.IsFaceDown(i)));
    }

    [Fact]
    public void TheFaceChangesWhenTheCardIsEdgeOn()
    {
        using var t = new TableFixture();
        var image = t.Ui.Hands.SingleCardList[0].CardImages[1];
        t.Ui.Hands.UpdateCards(s_royal, [false, true, false, false, false], fastAnim: true, 0);
        // One frame starts the flip; the first angle recorded after it is still 0° with the back
        // showing.
        t.Tick();
        var seen = new List<(float Angle, bool Back)>();
        for (var f = 0; f < 7; f++)
        {
            seen.Add((image.Transform.FlipAngle, t.Ui.Hands.IsFaceDown(image)));
            t.Tick();
        }
        // The picture changes in the very frame that reaches 90°, when the card has no visible
        // width and the swap cannot be seen.
        Assert.Equal([(0f, true), (30f, true), (60f, true), (90f, false), (-60f, false), (-30f, false), (0f, false)], seen);
    }

    [Fact]
    public void ADrawWithEveryCardHeldChangesNothingAndReportsAtOnce()
    {
        using var t = new TableFixture();
        var done = 0;
        var drawn = 0;
        Action onDone = () => done++;
        Action onCard = () => drawn++;
        t.Game.Events.OnOneCardDrawAnimated.Attach(onCard);
        t.Ui.Hands.UpdateCards(s_royal, [false, false, false, false, false], fastAnim: true, 0, onDone);
        // No frame has run yet, so the callback was made inside UpdateCards itself. Waiting for a
        // card event would never end here, as no card is drawn.
        Assert.Equal(1, done);
        t.Tick(5);
        Assert.Equal(0, drawn);
        Assert.All(t.Ui.Hands.SingleCardList[0].CardImages, i => Assert.True(t.Ui.Hands.IsFaceDown(i)));
    }

    [Fact]
    public void OtherHandsAreSetDirectlyAndReportOnlyWhereAsked()
    {
        using var t = new TableFixture();
        t.ShowHands(3);
        var done = 0;
        Action onDone = () => done++;
        t.Game.CurrentHandIndex = 1;
        // No callback is passed for this hand, so the count stays 0; the next hand passes one and
        // it is called once.
        t.Ui.Hands.UpdateCards(s_royal, [true, true, true, true, true], fastAnim: true, 1);
        t.Tick(6);
        Assert.Equal(0, done);
        // The other hands do not turn over card by card: their cards lie flat with the new
        // pictures set.
        Assert.All(t.Ui.Hands.ThreeCardList[1].CardImages, i => Assert.Equal(0f, i.Transform.FlipAngle));
        Assert.Equal("Cards/10S", ((Picture)t.Ui.Hands.ThreeCardList[1].CardImages[4].Picture!).Name);
        t.Game.CurrentHandIndex = 2;
        t.Ui.Hands.UpdateCards(s_royal, [true, true, true, true, true], fastAnim: true, 2, onDone);
        t.Tick(6);
        Assert.Equal(1, done);
    }

    [Fact]
    public void CardsLeftFaceDownAreRepairedFromTheirCards()
    {
        using var t = new TableFixture();
        var images = t.Ui.Hands.SingleCardList[0].CardImages;
        // Only place 0 gets a face; places 1 to 4 show their backs when the repair runs.
        t.Ui.Hands.SetCardSprite(s_royal[0]!.Value, 0, 0);
        t.Ui.Hands.ResetHelCardSprite(0, 3);
        t.Ui.Hands.ResetHelCardSprite(0, 4);
        t.Ui.Hands.UpdateCardImageAgain(images, s_royal);
        Assert.Equal("Cards/AS", ((Picture)images[0].Picture!).Name);
        Assert.Equal("Cards/JS", ((Picture)images[3].Picture!).Name);
        Assert.Equal("Cards/10S", ((Picture)images[4].Picture!).Name);
        // Four lines for the four cards lying face down; place 0 already shows its ace and needs
        // no repair.
        Assert.Equal(4, t.Log.Lines.Count(l => l.Line == "reset card sprite"));
    }

    [Fact]
    public void HoldingAndReleasingShowsThenHidesTheMarkerWithTheHoldSoundEachTime()
    {
        using var t = new TableFixture();
        var sounds = new List<string>();
        var game = new SoundRecordingGame(t.Game, sounds);
        // The screen talks to the recorder while the test sets holds on the inner game, whose
        // state the recorder reads.
        t.Ui.Game = game;
        t.Game.SetHeld(2, true);
        t.Ui.ShowHeld(2);
        // The marker follows on the next frame, not within ShowHeld.
        Assert.False(t.Ui.Hands.HeldDisplays[2].ActiveSelf);
        t.Tick();
        Assert.True(t.Ui.Hands.HeldDisplays[2].ActiveSelf);
        t.Game.SetHeld(2, false);
        t.Ui.ShowHeld(2);
        t.Tick();
        Assert.False(t.Ui.Hands.HeldDisplays[2].ActiveSelf);
        // Holding and releasing use the same sound, with the card's place as the slot.
        Assert.Equal(["hold@2", "hold@2"], sounds);
        _ = VideoPoker.Platform.Engine.Current!.GameRun.Log;
    }
}
