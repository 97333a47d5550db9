/*
 * Receives the game's display requests through explicit ITablePresentation members, so callers
 * reach them by the interface and not on UIManager itself. Awake passes this screen to Game.ShowOn
 * and OnDestroy calls Game.StopShowingOn. Most requests forward to the class's card, layout and
 * result methods. Card requests index HandCardsList, which ChangeHands swaps with the layout, so a
 * hand index holds only for the current layout. ShowPayout must come before CountUpPayout, which
 * reads the big win it stores.
 */
using System.Globalization;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table;

// The table screen as the game sees it: the screen shows its game from when it wakes until it
// goes, and turns each request into its pictures and texts.
public sealed partial class UIManager : ITablePresentation
{
    private static readonly Color s_untinted = Color.FromBytes(255, 255, 255, 255);
    private static readonly Color s_dimmed = Color.FromBytes(150, 150, 150, 255);

    int ITablePresentation.ShownHands => HandCardsList.Count;

    void ITablePresentation.ShowCardBack(int hand, int position) => ResetHelCardSprite(hand, position);

    void ITablePresentation.ShowCard(Card card, int position, int hand) => SetCardSprite(card, position, hand);

    /// <summary>
    /// Undoes the dimming ShowHandOutcome gives a losing hand.
    /// </summary>
    void ITablePresentation.ShowHandUntinted(int hand) => Tint(HandCardsList[hand].CardImages, s_untinted);

    void ITablePresentation.DealHand(IReadOnlyList<Card?> cards, bool[] positions, bool fast, int hand, Action? shown) =>
        UpdateCards(cards, positions, fast, hand, shown);

    void ITablePresentation.ShowGameStart() => ShowGameStart();

    void ITablePresentation.ShowHeld(int position) => ShowHeld(position);

    void ITablePresentation.CountUpPayout(long before, long after, Action counted) => CountUpPayout(before, after, counted);

    void ITablePresentation.ShowGameOver() => ShowGameOver();

    void ITablePresentation.ShowCredits(long credits) => UpdateCreditText(credits);

    void ITablePresentation.ShowBet(int bet) => ShowBet(bet);

    void ITablePresentation.ShowHandOutcome(int hand, PokerHands.Hands result, IReadOnlyList<Card?> cards)
    {
        var images = HandCardsList[hand].CardImages;
        if (result == PokerHands.Hands.NOTHING)
        {
            Tint(images, s_dimmed);
        }
        else
        {
            Tint(images, s_untinted);
            UpdateResult(hand, result);
        }
        UpdateCardImageAgain(images, cards);
    }

    /// <summary>
    /// The hand index is ignored: one shared label shows the category.
    /// </summary>
    void ITablePresentation.ShowHandCategory(PokerHands.Hands result, int hand) => UpdateHandText(result);

    void ITablePresentation.LockHubButtons() => HideButtons();

    /// <summary>
    /// Changes this label alone; ShowBet also moves the marker and clears the rows' hit counts.
    /// </summary>
    void ITablePresentation.ShowBetPerHand(int bet)
    {
        if (BetButton is { } text)
        {
            text.Value = "BET PER HAND " + bet.ToString(CultureInfo.InvariantCulture);
        }
    }

    void ITablePresentation.ShowPayout(GamePayout payout)
    {
        if (TotalWin is { } text)
        {
            text.Value = "WIN " + MoneyText.Credits(payout.Units);
        }
        // Kept until CountUpPayout starts the banner; HidePostgameElements resets it to NOTHING.
        _celebrated = BigWinOf(payout);
    }

    void ITablePresentation.ShowStore(long cost, long credits)
    {
        // The store opens first because ShowStore hides the short-balance note; in the reverse
        // order the note would vanish at once.
        ShowStore();
        ShowShortBalance(cost, credits);
    }

    void ITablePresentation.ShowProgressNotSaved(string message) => ShowAlert(message);

    private static void Tint(IReadOnlyList<Image?> images, Color color)
    {
        foreach (var image in images)
        {
            // Empty image slots are skipped, so a hand with gaps can still be tinted.
            if (image is not null)
            {
                image.Color = color;
            }
        }
    }
}
