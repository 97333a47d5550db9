using System.Collections.Frozen;
namespace VideoPoker.Art;

/// <summary>
/// Every resource path the game's art is served under (see <see cref="GameResources"/>).
/// Cards are addressed by the numeric values of the card enums: rank 0 (ace) to 12 (king) and
/// suit 0 club, 1 diamond, 2 heart, 3 spade.
/// </summary>
/// <remarks>
/// Paths:
/// <list type="bullet">
/// <item>"Cards/AS", "Cards/10H", "Cards/KD" ...: the 52 faces (rank code A, 2..10, J, Q, K, then suit letter C, D, H, S).</item>
/// <item>"Cards/Wild2C" .. "Cards/Wild2S": the deuces of games where deuces are wild, marked WILD.</item>
/// <item>"Cards/WildJC" .. "Cards/WildJS": the special jacks of the wild-jack games, marked WILD.</item>
/// <item>"Cards/Joker", "Cards/Back".</item>
/// <item>"FourColour/..." before the path of a picture that shows suits (the 60 suited card faces above, the lobby
/// banners, the splash background): the same picture with clubs green, diamonds blue, hearts red and spades black
/// (<see cref="FourColourTwin"/>). The joker and the back have no suit and no twin.</item>
/// <item>"CardsSmall/AS" .. , "CardsSmall/Wild2C" .., "CardsSmall/WildJC" .., "CardsSmall/Joker": the compact faces of the
/// same cards (a large rank over a large suit, at card size), for hands whose cards are small.</item>
/// <item>"Table/Held" (124x40), "Table/HandGlow" (760x220), "Table/CardGlow" (156x212), "Table/WinBox" (320x56, the
/// win box plate), "Table/WinBg0".."Table/WinBg19" (1520x52, paytable row backgrounds by paytable index, drawn at the
/// row's unscaled size), "Table/PaytableRow" (400x40), "Table/PaytableColumn" (76x44, a light bet marker tile
/// meant to be tinted), "Table/GameOver" (480x100), "Table/RowLit" (1544x62, the light laid over a row that was hit,
/// 12 wider and 5 taller than the row on every side), "Table/HitPlate" (250x40, the plate behind a row's hit count),
/// "Table/BigWin" (640x190, the banner of a big win: a crest on top, a plate below for the name and the counting pay),
/// "Table/RoyalWin" (900x280, the same, grander, for a royal flush).</item>
/// <item>Machine pieces (logical size in brackets; pictures stretch, so use them near that size):
/// "Table/Cabinet" (1280x720, the whole-screen backdrop), "Table/Felt" (1220x420, behind the hands),
/// "Table/CardSlot" (card size, an empty card place), "Table/ControlDeck" (1280x120, under the buttons),
/// "Table/TitlePlate" (560x64, behind the title text), "Table/WinTitleBg" (220x44, a row's title background),
/// "Table/CreditPanel" (340x60), "Table/CashPanel" (300x60), "Table/BetPanel" (220x60), "Table/WinPanel" (260x60):
/// dark read-out windows for the credit, cash, bet and win texts.</item>
/// <item>Pop-ups: "Popups/Alert" (640x320, message box with a 64-high header band for a title),
/// "Popups/Panel" (900x540, the same for large panels such as the store), "Popups/Processing" (480x240,
/// says "PROCESSING..."), "Buttons/Close" (72x72, a round close button).</item>
/// <item>Denomination chooser: "Denominations/Panel" (900x560, header band 64 high), "Denominations/Chip0" ..
/// "Denominations/Chip15" (120x120, one chip per denomination button; its label is written in the cream centre),
/// "Denominations/Selected" (140x140, a gold ring over the chosen chip).</item>
/// <item>"Buttons/Gold", "Buttons/Blue", "Buttons/Red", "Buttons/Green", "Buttons/Purple", "Buttons/Orange", "Buttons/Gray"
/// (200x72 unlabelled skins).</item>
/// <item>"Paytable/jokerpoker_pt", "Paytable/jacksorbetter_pt", "Paytable/Deuces wild_pt", "Paytable/allamerican_pt",
/// "Paytable/DoubleDeuces_pt", "Paytable/tensorbetter_pt" (1248x170): the panel behind the paytable rows, with a
/// header band 30 high and a divider between the two row columns at the middle.</item>
/// <item>Lobby: "Lobby/Banner1" .. "Lobby/Banner42" (260x340, one banner per <c>CurrentGameType</c> value, with the
/// variant's name and a PLAY strip drawn in), "Lobby/Background" (1280x720), "Lobby/TopBar" (1280x96, header strip
/// for the cash, denomination and credit read-outs), "Lobby/Logo" (800x220, "VIDEO POKER"),
/// "Lobby/Chest" (160x140, the bonus chest while it counts down), "Lobby/ChestOpen" (160x140, ready to collect).</item>
/// <item>Lobby button icons (96x96, round): "Icons/Store", "Icons/Coin", "Icons/Video" (rewarded video),
/// "Icons/Advert" (interstitial), "Icons/Offerwall", "Icons/Offer", "Icons/Settings", "Icons/Wheel", "Icons/Chest",
/// "Icons/Home" (back to the lobby).</item>
/// <item>Splash: "Splash/Background" (1280x720, logo and a fan of aces drawn in), "Splash/PlayButton" (320x110,
/// labelled PLAY).</item>
/// <item>Prize wheel: "Wheel/SilverDisc", "Wheel/GoldDisc" (520x520, the turning disc; eight slots whose edges lie at
/// multiples of 45 degrees from the top, so each slot angle 22.5 + 45 i centres a slot under the pointer; the slot
/// labels are texts), "Wheel/SilverRim", "Wheel/GoldRim" (600x600, a still ring with bulbs, open in the middle, laid
/// concentric over the disc), "Wheel/Pointer" (80x100, at the top, tip down), "Wheel/Hub" (120x120, centre cap),
/// "Wheel/CollectPanel" (640x150, the golden spins offer panel; its button is separate).</item>
/// <item>"Offers/Offer 1" .. "Offers/Offer 31" (640x520, the pop-up's whole panel): the daily offer pictures with the day's coin amount;
/// leave the bottom 60 pixels for the "ENDS IN" line.</item>
/// <item>Store: "Store/Panel" (1000x600, header band 64 high), "Store/Pack0" .. "Store/Pack9" (200x200, the ten fixed
/// packs in product order with their coin amounts; 6..9 are the sale packs), "Store/GoldenSpin" (200x200).</item>
/// <item>Sounds (16-bit mono PCM, 44.1 kHz): "Sounds/tap", "Sounds/hold", "Sounds/card_turn2", "Sounds/coin"
/// (the table's coin slot), "Sounds/blip" (the table's spare slot), "Sounds/lobby_music" (a seamless loop).</item>
/// </list>
/// </remarks>
public static class ArtPaths
{
    public const int CardWidth = 140;
    public const int CardHeight = 196;

    public const string CardBack = "Cards/Back";
    public const string Joker = "Cards/Joker";

    public const string Held = "Table/Held";
    public const string HandGlow = "Table/HandGlow";
    public const string CardGlow = "Table/CardGlow";
    public const string WinBox = "Table/WinBox";
    public const string PaytableRow = "Table/PaytableRow";
    public const string PaytableColumn = "Table/PaytableColumn";
    public const string GameOver = "Table/GameOver";
    public const string RowLit = "Table/RowLit";
    public const string HitPlate = "Table/HitPlate";
    public const string BigWin = "Table/BigWin";
    public const string RoyalWin = "Table/RoyalWin";

    public const string Cabinet = "Table/Cabinet";
    public const string Felt = "Table/Felt";
    public const string CardSlot = "Table/CardSlot";
    public const string ControlDeck = "Table/ControlDeck";
    public const string TitlePlate = "Table/TitlePlate";
    public const string WinTitleBg = "Table/WinTitleBg";
    public const string CreditPanel = "Table/CreditPanel";
    public const string CashPanel = "Table/CashPanel";
    public const string BetPanel = "Table/BetPanel";
    public const string WinPanel = "Table/WinPanel";

    public const string AlertPanel = "Popups/Alert";
    public const string PopupPanel = "Popups/Panel";
    public const string ProcessingPanel = "Popups/Processing";
    public const string CloseButton = "Buttons/Close";

    public const string DenominationPanel = "Denominations/Panel";
    public const string ChipSelected = "Denominations/Selected";

    public const string LobbyBackground = "Lobby/Background";
    public const string TopBar = "Lobby/TopBar";
    public const string Logo = "Lobby/Logo";
    public const string Chest = "Lobby/Chest";
    public const string ChestOpen = "Lobby/ChestOpen";
    public const string SplashBackground = "Splash/Background";
    public const string PlayButton = "Splash/PlayButton";

    /// <summary>The rounded gold frame round the selected lobby banner (272 x 352).</summary>
    public const string BannerHighlight = "Lobby/BannerHighlight";

    /// <summary>The arrow beside the banner list (48 x 96, pointing right; drawn flipped for the left one).</summary>
    public const string ScrollArrow = "Lobby/ScrollArrow";

    public const string IconStore = "Icons/Store";
    public const string IconCoin = "Icons/Coin";
    public const string IconVideo = "Icons/Video";
    public const string IconAdvert = "Icons/Advert";
    public const string IconOfferwall = "Icons/Offerwall";
    public const string IconOffer = "Icons/Offer";
    public const string IconSettings = "Icons/Settings";
    public const string IconWheel = "Icons/Wheel";
    public const string IconChest = "Icons/Chest";
    public const string IconHome = "Icons/Home";

    public const string WheelPointer = "Wheel/Pointer";
    public const string WheelHub = "Wheel/Hub";
    public const string WheelCollectPanel = "Wheel/CollectPanel";

    public const string StorePanel = "Store/Panel";
    public const string StoreGoldenSpin = "Store/GoldenSpin";

    /// <summary>Number of row backgrounds "Table/WinBg0".. served; more than the longest paytable.</summary>
    public const int WinBgCount = 20;

    public const string TapSound = "Sounds/tap";
    public const string HoldSound = "Sounds/hold";
    public const string CardSound = "Sounds/card_turn2";
    public const string CoinSound = "Sounds/coin";
    public const string BlipSound = "Sounds/blip";
    public const string LobbyMusic = "Sounds/lobby_music";

    /// <summary>Sound names as the sound controller asks for them (the path without "Sounds/").</summary>
    public static readonly IReadOnlyList<string> SoundNames = ["tap", "hold", "card_turn2", "coin", "blip", "lobby_music"];

    /// <summary>Paytable pictures that exist; every other variant uses the first one.</summary>
    public static readonly IReadOnlyList<string> PaytablePictures =
    [
        "Paytable/jokerpoker_pt",
        "Paytable/jacksorbetter_pt",
        "Paytable/Deuces wild_pt",
        "Paytable/allamerican_pt",
        "Paytable/DoubleDeuces_pt",
        "Paytable/tensorbetter_pt",
    ];

    /// <summary>Suit letters by suit value: club, diamond, heart, spade.</summary>
    public const string SuitLetters = "CDHS";

    private static readonly string[] s_rankCodes = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public static string RankCode(int rank) =>
        rank is >= 0 and < 13 ? s_rankCodes[rank] : throw new ArgumentOutOfRangeException(nameof(rank));

    public static char SuitLetter(int suit) =>
        suit is >= 0 and < 4 ? SuitLetters[suit] : throw new ArgumentOutOfRangeException(nameof(suit));

    /// <summary>The face of rank 0..12 (ace..king) and suit 0..3 (club, diamond, heart, spade).</summary>
    public static string Card(int rank, int suit) => $"Cards/{RankCode(rank)}{SuitLetter(suit)}";

    public static string WildDeuce(int suit) => $"Cards/Wild2{SuitLetter(suit)}";

    /// <summary>The compact face of a card (a large rank over a large suit), shown when a layout makes its cards small.</summary>
    public static string CompactCard(int rank, int suit) => $"CardsSmall/{RankCode(rank)}{SuitLetter(suit)}";

    public static string CompactWildDeuce(int suit) => $"CardsSmall/Wild2{SuitLetter(suit)}";

    public static string CompactSpecialJack(int suit) => $"CardsSmall/WildJ{SuitLetter(suit)}";

    public const string CompactJoker = "CardsSmall/Joker";

    /// <summary>The compact form of <see cref="SuitPicture"/>: the same 15 pictures of one suit, in the same order.</summary>
    public static string CompactSuitPicture(int suit, int index) => index switch
    {
        >= 0 and < 13 => CompactCard(index, suit),
        13 => CompactWildDeuce(suit),
        14 => CompactSpecialJack(suit),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public static string SpecialJack(int suit) => $"Cards/WildJ{SuitLetter(suit)}";

    /// <summary>
    /// The 15 pictures of one suit in table order: 0..12 the faces ace..king, 13 the wild deuce,
    /// 14 the special jack.
    /// </summary>
    public static string SuitPicture(int suit, int index) => index switch
    {
        >= 0 and < 13 => Card(index, suit),
        13 => WildDeuce(suit),
        14 => SpecialJack(suit),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>
    /// Every card picture: 52 faces, 4 wild deuces, 4 special jacks, the joker and the back, then
    /// the compact forms of the faces and the joker.
    /// </summary>
    public static IEnumerable<string> AllCards()
    {
        for (var suit = 0; suit < 4; suit++)
        {
            for (var index = 0; index < 15; index++)
            {
                yield return SuitPicture(suit, index);
            }
        }
        yield return Joker;
        yield return CardBack;
        for (var suit = 0; suit < 4; suit++)
        {
            for (var index = 0; index < 15; index++)
            {
                yield return CompactSuitPicture(suit, index);
            }
        }
        yield return CompactJoker;
    }

    /// <summary>What the path of a picture's four-colour twin starts with.</summary>
    public const string FourColourPrefix = "FourColour/";

    /// <summary>
    /// The path of the four-colour twin of the picture at <paramref name="path"/>, or null when
    /// that picture shows no suit by colour (or is a twin itself).
    /// </summary>
    public static string? FourColourTwin(string path) =>
        path is not null && s_twinned.Contains(path) ? FourColourPrefix + path : null;

    /// <summary><paramref name="path"/> itself, or with <paramref name="fourColour"/> its four-colour twin's path (the pictures draw under these names).</summary>
    public static string InColours(string path, bool fourColour) => fourColour ? FourColourPrefix + path : path;

    // Every path here is fixed: made once, never changed.
    private static readonly FrozenSet<string> s_twinned =
    [
        .. AllCards().Where(p => p is not Joker and not CardBack),
        .. Enumerable.Range(0, 4).SelectMany(s => Enumerable.Range(0, 13).Select(r => CompactCard(r, s)).Append(CompactWildDeuce(s)).Append(CompactSpecialJack(s))),
        .. Enumerable.Range(1, VariantTitles.Count).Select(LobbyBanner),
        SplashBackground,
    ];

    /// <summary>
    /// The table's pictures that first show in the middle of a game (a held tag, a glow, a lit
    /// paytable row and its count, a big win's banner), for a renderer to pack before play.
    /// </summary>
    public static readonly IReadOnlyList<string> PlayOverlays = [Held, CardGlow, HandGlow, RowLit, HitPlate, BigWin, RoyalWin];

    public static string WinBg(int index) => $"Table/WinBg{index}";

    /// <summary>The chip of denomination button 0..15.</summary>
    public static string Chip(int index) => $"Denominations/Chip{index}";

    public static string Button(ButtonColor color) => $"Buttons/{color}";

    public static string LobbyBanner(int gameType) => $"Lobby/Banner{gameType}";

    public static string Offer(int day) => $"Offers/Offer {day}";

    public static string WheelDisc(bool golden) => golden ? "Wheel/GoldDisc" : "Wheel/SilverDisc";

    public static string WheelRim(bool golden) => golden ? "Wheel/GoldRim" : "Wheel/SilverRim";

    /// <summary>The picture of fixed store pack 0..9 (product order).</summary>
    public static string StorePack(int index) => $"Store/Pack{index}";
}
