using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>
/// The hands on the felt: the eight layouts (1, 2, 3, 5, 10, 25, 50 and 100 hands) with their
/// card images, glows and win-label slots, the main hand's held markers, and the pictures of the
/// cards. It lays out the chosen hand count, deals hands onto their images and shows each hand's
/// outcome.
/// </summary>
/// <remarks>
/// Set-up is split by concern: the layouts and card pictures here, dealing and held markers in
/// <c>HandsView.Dealing.cs</c>, outcomes and win labels in <c>HandsView.Outcomes.cs</c>.
/// </remarks>
public sealed partial class HandsView : Component, IShowsGame
{
    /// <summary>The game whose cards these are (scene data).</summary>
    public ITableGame Game { get; set; } = new StandaloneTableGame();

    /// <summary>The paytable whose rows count the hits and price the win labels (scene data).</summary>
    public PaytableView Paytable { get; set; } = null!;

    public List<CardsDisplayList> SingleCardList { get; set; } = [];
    public List<CardsDisplayList> TwoCardList { get; set; } = [];
    public List<CardsDisplayList> ThreeCardList { get; set; } = [];
    public List<CardsDisplayList> FiveCardList { get; set; } = [];
    public List<CardsDisplayList> TenCardList { get; set; } = [];
    public List<CardsDisplayList> TwentyFiveCardList { get; set; } = [];
    public List<CardsDisplayList> FiftyCardList { get; set; } = [];
    public List<CardsDisplayList> HundredCardList { get; set; } = [];
    public List<ScreenObject> SingleGlow { get; set; } = [];
    public List<ScreenObject> TwoCardGlow { get; set; } = [];
    public List<ScreenObject> ThreeCardGlow { get; set; } = [];
    public List<ScreenObject> FiveCardGlow { get; set; } = [];
    public List<ScreenObject> TenCardGlow { get; set; } = [];
    public List<ScreenObject> TwentyCardGlow { get; set; } = [];
    public List<ScreenObject> FiftyCardGlow { get; set; } = [];
    public List<ScreenObject> HundredCardGlow { get; set; } = [];

    /// <summary>The hands of the layout shown now, hand 0 the main hand.</summary>
    public List<CardsDisplayList> HandCardsList { get; set; } = [];

    /// <summary>The glows of the layout shown now, one per hand.</summary>
    public List<ScreenObject> CardsGlowList { get; set; } = [];

    /// <summary>The panel of each layout, the main hand's first (scene data).</summary>
    public List<ScreenObject?> CardPanels { get; set; } = [];

    /// <summary>The objects placed anew for each layout, the main panel first (scene data).</summary>
    public List<LayoutPlace> LayoutPlaces { get; set; } = [];

    /// <summary>The HELD markers over the main hand's cards (scene data).</summary>
    public ScreenObject[] HeldDisplays { get; set; } = [];

    /// <summary>The hand counts of the layouts, in order.</summary>
    public int[] HandsList { get; set; } = [];

    /// <summary>The layout shown now (an index into <see cref="HandsList"/>).</summary>
    public int CurrentHand { get; set; }

    public Picture[] ClubSprites { get; set; } = [];
    public Picture[] DiamondSprites { get; set; } = [];
    public Picture[] HeartSprites { get; set; } = [];
    public Picture[] SpadeSprites { get; set; } = [];
    public Picture CardBackSprite { get; set; } = null!;
    public Picture JokerSprite { get; set; } = null!;

    /// <summary>Every card face in its compact form (a large rank and suit), keyed by the full face (scene data).</summary>
    public Dictionary<Picture, Picture> CompactFaces { get; set; } = [];

    /// <summary>Shows layout <paramref name="layout"/>: its panel over the main one, its places, its hands and glows.</summary>
    public void ShowLayout(int layout)
    {
        CurrentHand = layout;
        foreach (var panel in CardPanels)
        {
            if (panel is not null && panel)
            {
                panel.SetActive(false);
            }
        }
        CardPanels[0]?.SetActive(true);
        CardPanels[layout]?.SetActive(true);
        PlaceForLayout(layout);
        (HandCardsList, CardsGlowList) = LayoutLists(layout);
    }

    /// <summary>
    /// Places the main hand's panel and the other objects that follow the layout (the game-over
    /// banner, the advice panel) where layout <paramref name="layout"/> has room for them.
    /// </summary>
    public void PlaceForLayout(int layout)
    {
        foreach (var place in LayoutPlaces)
        {
            place.Apply(layout);
        }
    }

    /// <summary>
    /// The picture of a card under the current variant: its suit's face by rank, the wild-deuce
    /// face for a two where deuces are wild, the special-jack face for the variant's wild jacks,
    /// the joker picture for suit NONE; null (with an error line) for any other suit.
    /// </summary>
    public Picture? PictureFor(Card card)
    {
        var index = (int)card.Rank;
        if (card.Rank == Rank.TWO && PokerHands.IsWildCardEnabled(Game.GameType))
        {
            index = 13;
        }
        if (card.Rank == Rank.JACK && JackFaces.HasSpecialFace(Game.GameType, card.Suit))
        {
            index = 14;
        }
        var sprites = card.Suit switch
        {
            Suit.CLUB => ClubSprites,
            Suit.DIAMOND => DiamondSprites,
            Suit.HEART => HeartSprites,
            Suit.SPADE => SpadeSprites,
            _ => null,
        };
        if (card.Suit == Suit.NONE)
        {
            return JokerSprite;
        }
        if (sprites is null || index < 0 || index >= sprites.Length)
        {
            Log.LogError("Card does not fit any of the four default suits.");
            return null;
        }
        return sprites[index];
    }

    /// <summary>The picture of a card on hand <paramref name="hand"/>: its compact face when the hand's cards are small.</summary>
    public Picture? FaceFor(Card card, int hand)
    {
        var picture = PictureFor(card);
        return picture is not null && hand >= 0 && hand < HandCardsList.Count && HandCardsList[hand].CompactFaces
            ? Compact(picture)
            : picture;
    }

    /// <summary>True when the image shows the card back (the same picture).</summary>
    public bool IsFaceDown(Image image) => ReferenceEquals(image.Picture, CardBackSprite);

    private IDiagnosticLog Log => GameRun.Log;

    private Picture Compact(Picture full) => CompactFaces.TryGetValue(full, out var small) ? small : full;

    private (List<CardsDisplayList> Cards, List<ScreenObject> Glows) LayoutLists(int layout) => layout switch
    {
        0 => (SingleCardList, SingleGlow),
        1 => (TwoCardList, TwoCardGlow),
        2 => (ThreeCardList, ThreeCardGlow),
        3 => (FiveCardList, FiveCardGlow),
        4 => (TenCardList, TenCardGlow),
        5 => (TwentyFiveCardList, TwentyCardGlow),
        6 => (FiftyCardList, FiftyCardGlow),
        _ => (HundredCardList, HundredCardGlow),
    };
}
