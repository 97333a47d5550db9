using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Table;

/// <summary>
/// The table screen: holds every screen element of the table (the card images of all eight hand
/// layouts, glows, held markers, paytable rows, texts, pop-ups), lays the table out for the
/// chosen hand count and turns the game's events into pictures and texts.
/// </summary>
/// <remarks>
/// The scene builder hands it every element as a reference; the screen finds nothing by name.
/// Set-up is split by concern: layout (<c>UIManager.Layout.cs</c>), cards and dealing
/// (<c>UIManager.Cards.cs</c>) and results and payout (<c>UIManager.Results.cs</c>).
/// </remarks>
public sealed partial class UIManager : Component, IWalletDisplay, ITableScreen
{
    public Image[] CardDisplays { get; set; } = [];
    public List<CardsDisplayList> HandCardsList { get; set; } = [];
    public List<CardsDisplayList> SingleCardList { get; set; } = [];
    public List<CardsDisplayList> TwoCardList { get; set; } = [];
    public List<CardsDisplayList> ThreeCardList { get; set; } = [];
    public List<CardsDisplayList> FiveCardList { get; set; } = [];
    public List<CardsDisplayList> TenCardList { get; set; } = [];
    public List<CardsDisplayList> TwentyFiveCardList { get; set; } = [];
    public List<CardsDisplayList> FiftyCardList { get; set; } = [];
    public List<CardsDisplayList> HundredCardList { get; set; } = [];
    public List<ScreenObject> CardsGlowList { get; set; } = [];
    public List<ScreenObject> SingleGlow { get; set; } = [];
    public List<ScreenObject> TwoCardGlow { get; set; } = [];
    public List<ScreenObject> ThreeCardGlow { get; set; } = [];
    public List<ScreenObject> FiveCardGlow { get; set; } = [];
    public List<ScreenObject> TenCardGlow { get; set; } = [];
    public List<ScreenObject> TwentyCardGlow { get; set; } = [];
    public List<ScreenObject> FiftyCardGlow { get; set; } = [];
    public List<ScreenObject> HundredCardGlow { get; set; } = [];
    public Image[] PayoutDisplays { get; set; } = [];
    public ScreenObject[] HeldDisplays { get; set; } = [];
    public Text HandText { get; set; } = null!;
    public List<Text> WinTexts { get; set; } = [];
    public Text GameName { get; set; } = null!;
    public Text WinText { get; set; } = null!;
    public Text BetText { get; set; } = null!;
    public Text CreditText { get; set; } = null!;
    public Text CashText { get; set; } = null!;
    public ScreenObject GameOverObject { get; set; } = null!;
    public Picture[] ClubSprites { get; set; } = [];
    public Picture[] DiamondSprites { get; set; } = [];
    public Picture[] HeartSprites { get; set; } = [];
    public Picture[] SpadeSprites { get; set; } = [];
    public Picture CardBackSprite { get; set; } = null!;
    public Picture JokerSprite { get; set; } = null!;
    public Color PayoutHighlightColor { get; set; } = new(1f, 0f, 0f, 1f);
    public Color PayoutNormalColor { get; set; } = new(0f, 0f, 1f, 1f);
    public float AnimSpeedMultiplier { get; set; } = 5f;
    public int[] HandsList { get; set; } = [];
    public int CurrentHand { get; set; }
    public List<ScreenObject?> CardPanels { get; set; } = [];
    public Image PayTableImage { get; set; } = null!;
    public List<Image> PayoutBorders { get; set; } = [];
    public ScreenObject CoinsSelection { get; set; } = null!;
    public ScreenObject Alert { get; set; } = null!;
    public ScreenObject Store { get; set; } = null!;
    public ScreenObject ProcessingAlert { get; set; } = null!;
    public Text SelectedBetText { get; set; } = null!;
    public ScreenObject SingleWinItem { get; set; } = null!;
    public List<ScreenObject> LeftItems { get; set; } = [];
    public List<ScreenObject> RightItems { get; set; } = [];
    public Picture[] WinBgs { get; set; } = [];
    public Text HandsText { get; set; } = null!;
    public Text GameTitle { get; set; } = null!;
    public Text TotalWin { get; set; } = null!;
    public Text BetButton { get; set; } = null!;
    public Button[] HubButtons { get; set; } = [];
    public List<WinItem> AllWinItems { get; set; } = [];
    public int AnimIndex { get; set; }
    public List<ScreenObject> RewardItems { get; set; } = [];

    /// <summary>The height the paytable rows of the longer column share, below the header rule (scene data).</summary>
    public float PaytableRowsHeight { get; set; }

    /// <summary>The note on the coin store that says why a game could not be paid, and its text (scene data).</summary>
    public ScreenObject? ShortBalanceNote { get; set; }
    public Text? ShortBalanceLabel { get; set; }

    /// <summary>The celebration of a big win (scene data; none on a table without it).</summary>
    public BigWinBanner? BigWin { get; set; }

    /// <summary>The objects placed anew for each layout, the main panel first (scene data).</summary>
    public List<LayoutPlace> LayoutPlaces { get; set; } = [];

    /// <summary>Every card face in its compact form (a large rank and suit), keyed by the full face (scene data).</summary>
    public Dictionary<Picture, Picture> CompactFaces { get; set; } = [];

    /// <summary>The game this screen reads and drives; the scene's builder hands it over before the screen wakes.</summary>
    public ITableGame Game { get; set; } = new StandaloneTableGame();

    private static IDiagnosticLog Log => (VideoPoker.Platform.Engine.Current?.GameRun ?? new VideoPoker.Platform.GameRun()).Log;

    protected override void Awake()
    {
        WalletLinks.TableScreen = () => this;
        Game.ShowOn(this);
        TableScreenLink.Screen = () => this;
        AnimSpeedMultiplier = 3f;
        PayTableImage.Picture = GameRun.Resources.LoadPicture(GetPathForPaytable());
        Game.SetUpDenominations(CoinsSelection);
        HandsList = [.. GameStateManager.HandCounts];
        HideAllPanels();
        CurrentHand = 0;
        CardPanels[0]?.SetActive(true);
        PlaceForLayout(0);
        SetHandCount(HandsList[0]);
        HandCardsList = SingleCardList;
        CardsGlowList = SingleGlow;
        GameTitle.Value = GetGameNameforType(Game.GameType);
    }

    protected override void OnEnable() => HidePostgameElements();

    protected override void Start()
    {
        Log.LogDebug("start");
        CreateWinItems();
    }

    protected override void OnDestroy() => Game.StopShowingOn(this);

    /// <summary>Coins were added to the wallet: the credit texts follow.</summary>
    public void RefreshWalletDisplay() => RefreshScores();

    // Routines and delayed calls of this screen are owned by it and end with it.
    private void Run(System.Collections.IEnumerator routine) => Engine.StartRoutine(this, routine);

    private void After(float seconds, Action action, string name) => Engine.Schedule(this, action, name, seconds, 0f);
}
