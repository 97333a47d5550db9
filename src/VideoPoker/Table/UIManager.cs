using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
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
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public Image[] cardDisplays = [];
    public List<CardsDisplayList> handCardsList = [];
    public List<CardsDisplayList> singleCardList = [];
    public List<CardsDisplayList> twoCardList = [];
    public List<CardsDisplayList> threeCardList = [];
    public List<CardsDisplayList> fiveCardList = [];
    public List<CardsDisplayList> tenCardList = [];
    public List<CardsDisplayList> twentyFiveCardList = [];
    public List<CardsDisplayList> fiftyCardList = [];
    public List<CardsDisplayList> hundredCardList = [];
    public List<ScreenObject> cardsGlowList = [];
    public List<ScreenObject> singleGlow = [];
    public List<ScreenObject> twoCardGlow = [];
    public List<ScreenObject> threeCardGlow = [];
    public List<ScreenObject> fiveCardGlow = [];
    public List<ScreenObject> tenCardGlow = [];
    public List<ScreenObject> twentyCardGlow = [];
    public List<ScreenObject> fiftyCardGlow = [];
    public List<ScreenObject> hundredCardGlow = [];
    public Image[] payoutDisplays = [];
    public ScreenObject[] heldDisplays = [];
    public Text handText = null!;
    public List<Text> winTexts = [];
    public Text gameName = null!;
    public Text winText = null!;
    public Text betText = null!;
    public Text creditText = null!;
    public Text cashText = null!;
    public ScreenObject gameOverObject = null!;
    public Picture[] clubSprites = [];
    public Picture[] diamondSprites = [];
    public Picture[] heartSprites = [];
    public Picture[] spadeSprites = [];
    public Picture cardBackSprite = null!;
    public Picture jokerSprite = null!;
    public Color payoutHighlightColor = new(1f, 0f, 0f, 1f);
    public Color payoutNormalColor = new(0f, 0f, 1f, 1f);
    public float animSpeedMultiplier = 5f;
    public int[] handsList = [];
    public int currentHand;
    public List<ScreenObject?> cardPanels = [];
    public Image payTableImage = null!;
    public List<Image> payoutBorders = [];
    public ScreenObject coinsSelection = null!;
    public ScreenObject alert = null!;
    public ScreenObject store = null!;
    public ScreenObject processingAlert = null!;
    public Text selectedBetText = null!;
    public ScreenObject singleWinItem = null!;
    public List<ScreenObject> leftItems = [];
    public List<ScreenObject> rightItems = [];
    public Picture[] winBgs = [];
    public Text handsText = null!;
    public Text gameTitle = null!;
    public Text totalWin = null!;
    public Text betButton = null!;
    public Button[] hubButtons = [];
    public List<WinItem> allWinItems = [];
    public int animIndex;
    public List<ScreenObject> rewardItems = [];

    /// <summary>The height the paytable rows of the longer column share, below the header rule (scene data).</summary>
    public float paytableRowsHeight;

    /// <summary>The note on the coin store that says why a game could not be paid, and its text (scene data).</summary>
    public ScreenObject? shortBalanceNote;
    public Text? shortBalanceText;

    /// <summary>The celebration of a big win (scene data; none on a table without it).</summary>
    public BigWinBanner? bigWin;

    /// <summary>The objects placed anew for each layout, the main panel first (scene data).</summary>
    public List<LayoutPlace> layoutPlaces = [];

    /// <summary>Every card face in its compact form (a large rank and suit), keyed by the full face (scene data).</summary>
    public Dictionary<Picture, Picture> compactFaces = [];
#pragma warning restore IDE1006

    private static readonly InstanceSlot<UIManager> s_slot = new();

    /// <summary>The live table screen; reads as absent (null) outside the table scene.</summary>
    public static UIManager? Instance => s_slot.Current;

    /// <summary>The game this screen reads and drives; the scene's builder hands it over before the screen wakes.</summary>
    public ITableGame Game { get; set; } = new StandaloneTableGame();

    private static IDiagnosticLog Log => GameServices.Log;

    protected override void Awake()
    {
        if (!s_slot.TryClaim(this))
        {
            Destroy(ScreenObject);
            return;
        }
        Listen(EventManager.Game.OnGameStart, OnGameStart);
        Listen(EventManager.Game.OnGameEnd, OnGameEnd);
        Listen(EventManager.Card.OnCardHeld, OnCardHeld);
        Listen(EventManager.Animation.OnStartAnimatePayout, OnStartAnimatePayout);
        Listen(EventManager.Credits.OnBetPlaced, OnBetPlaced);
        Listen(EventManager.Credits.OnCurrentBetValueChanged, OnCurrentBetValueChanged);
        WalletLinks.TableScreen = static () => Instance;
        TakePresentation();
        TableScreenLink.Screen = static () => Instance;
        animSpeedMultiplier = 3f;
        payTableImage.Picture = GameServices.Resources.LoadPicture(GetPathForPaytable());
        Game.SetUpDenominations(coinsSelection);
        handsList = [.. GameStateManager.HandCounts];
        HideAllPanels();
        currentHand = 0;
        cardPanels[0]?.SetActive(true);
        PlaceForLayout(0);
        SetHandCount(handsList[0]);
        handCardsList = singleCardList;
        cardsGlowList = singleGlow;
        gameTitle.Value = GetGameNameforType(Game.GameType);
    }

    protected override void OnEnable() => HidePostgameElements();

    protected override void Start()
    {
        Log.LogDebug("start");
        CreateWinItems();
    }

    protected override void OnDestroy()
    {
        s_slot.Release(this);
        GivePresentationBack();
    }

    /// <summary>Coins were added to the wallet: the credit texts follow.</summary>
    public void RefreshWalletDisplay() => RefreshScores();

    // Routines and delayed calls of this screen are owned by it and end with it.
    private void Run(System.Collections.IEnumerator routine) => Engine.StartRoutine(this, routine);

    private void After(float seconds, Action action, string name) => Engine.Schedule(this, action, name, seconds, 0f);
}
