using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Table;

/// <summary>
/// The table's screen: it shows its game from when it wakes until it goes, passing each step the
/// game asks to be shown to the view whose job it is: the paytable, the hands, the meters, the
/// button bar and the messages.
/// </summary>
/// <remarks>
/// The scene builder makes the views and hands each what it uses; the screen decides nothing
/// about the game. Where the game waits for an animation (a hand dealt, a payout counted up) the
/// view is given what the game asked to be called once it has shown it.
/// </remarks>
public sealed class TableScreen : Component, ITablePresentation, ITableScreen, IWalletDisplay
{
    private ITableGame _game = new StandaloneTableGame();

    /// <summary>The game this screen and its views show; the scene's builder hands it over before the screen wakes.</summary>
    public ITableGame Game
    {
        get => _game;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _game = value;
            foreach (var view in new IShowsGame?[] { Paytable, Hands, Meters, Bar, Messages })
            {
                if (view is not null)
                {
                    view.Game = value;
                }
            }
        }
    }

    public PaytableView Paytable { get; set; } = null!;

    public HandsView Hands { get; set; } = null!;

    public MetersView Meters { get; set; } = null!;

    public ButtonBarView Bar { get; set; } = null!;

    public MessagesView Messages { get; set; } = null!;

    /// <summary>The layout shown now (an index into <see cref="HandsList"/>).</summary>
    public int CurrentHand => Hands.CurrentHand;

    /// <summary>The hand counts of the layouts, in order.</summary>
    public int[] HandsList => Hands.HandsList;

    protected override void Awake()
    {
        WalletLinks.Of(GameRun).TableScreen = () => this;
        Game.ShowOn(this);
        TableScreenLink.Of(GameRun).Screen = () => this;
        Paytable.PayTableImage.Picture = GameRun.Resources.LoadPicture(Paytable.GetPathForPaytable());
        Game.SetUpDenominations(Bar.CoinsSelection);
        Hands.HandsList = [.. GameStateManager.HandCounts];
        LayOut(Game.NumberOfHands);
        Meters.ShowTitle(Game.GameType);
    }

    protected override void OnEnable() => ClearGame();

    protected override void Start()
    {
        // The line the window's drivers wait for: the table has run its first frame.
        GameRun.Log.LogDebug("start");
        Paytable.CreateWinItems();
    }

    protected override void OnDestroy() => Game.StopShowingOn(this);

    /// <summary>The HANDS press: the game moves to its next hand count and tells this screen (1, 2, 3, 5, 10, 25, 50, 100, then 1 again).</summary>
    public void ChangeHands() => Game.NextHandCount();

    public void ShowHandCount(int hands)
    {
        LayOut(hands);
        ClearGame();
    }

    /// <summary>Coins were added to the wallet: the credit texts follow.</summary>
    public void RefreshWalletDisplay() => Meters.RefreshScores();

    public int ShownHands => Hands.HandCardsList.Count;

    public void ShowCardBack(int hand, int position) => Hands.ResetHelCardSprite(hand, position);

    public void ShowCard(Card card, int position, int hand) => Hands.SetCardSprite(card, position, hand);

    public void ShowHandUntinted(int hand) => Hands.Untint(hand);

    public void DealHand(IReadOnlyList<Card?> cards, bool[] positions, bool fast, int hand, Action? shown = null) =>
        Hands.UpdateCards(cards, positions, fast, hand, shown);

    /// <remarks>A banner still pending from the game before is dropped, so it cannot show during this one.</remarks>
    public void ShowGameStart()
    {
        Meters.CancelGameOver();
        ClearGame();
    }

    public void ShowPhase(TablePhase phase) => Bar.ShowPhase(phase);

    public void ShowHeld(int position) => Hands.ShowHeld(position);

    public void ShowHandOutcome(int hand, PokerHands.Hands result, IReadOnlyList<Card?> cards) => Hands.ShowOutcome(hand, result, cards);

    public void ShowHandCategory(PokerHands.Hands result) => Meters.UpdateHandText(result);

    public void LockHubButtons() => Bar.HideButtons();

    public void ShowBetPerHand(int bet) => Meters.ShowBetPerHand(bet);

    public void ShowBet(int bet)
    {
        Paytable.ShowBet(bet);
        Meters.ShowBet(bet);
    }

    public void ShowCredits(long credits) => Meters.UpdateCreditText(credits);

    public void ShowPayout(GamePayout payout) => Meters.ShowPayout(payout);

    public void CountUpPayout(long before, long after, Action counted) => Meters.CountUpPayout(before, after, counted);

    public void ShowGameOver()
    {
        Meters.ShowGameOver();
        Bar.ShowButtons();
    }

    public void ShowStore(long cost, long credits)
    {
        Messages.ShowStore();
        Messages.ShowShortBalance(cost, credits);
    }

    public void ShowProgressNotSaved(string message) => Messages.ShowAlert(message);

    public void ShowAlert(string text) => Messages.ShowAlert(text);

    public void ShowProcessing() => Messages.ShowProcessing();

    public void HideProcessing() => Messages.HideProcessing();

    public void ShowStore() => Messages.ShowStore();

    public void UpdateBetText(string text) => Bar.UpdateBetText(text);

    public void UpdateCreditsText(string text) => Meters.UpdateCreditsText(text);

    // The layout of that many hands (the one hand's for a count no layout has) and the count in the header.
    private void LayOut(int hands)
    {
        Hands.ShowLayout(Math.Max(0, Array.IndexOf(Hands.HandsList, hands)));
        Meters.ShowHandCount(hands);
    }

    // What a finished game left on the table goes: labels, total win, banner, hit counts, held
    // markers and win labels.
    private void ClearGame()
    {
        Meters.ClearGame();
        Paytable.ResetWinTexts();
        Hands.HideHeldMarkers();
        Hands.ClearWinLabels();
    }
}
