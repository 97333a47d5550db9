using System.Globalization;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table.Replay;

/// <summary>
/// Replays a recorded game with the table's card pictures: the deal, the holds (copied into
/// every other hand), then the draw with every hand's cards and result and the win, a stage
/// every <see cref="StageSeconds"/>. It shows the record only: no deck, wallet or table is touched.
/// </summary>
public sealed class ReplayView : Component
{
    /// <summary>Seconds between the stages of a replay (unscaled time, whatever the game speed).</summary>
    public const float StageSeconds = 0.8f;

    public ScreenObject View { get; set; } = null!;
    public Text Header { get; set; } = null!;
    public Image[] MainCards { get; set; } = [];
    public ScreenObject[] HeldTags { get; set; } = [];
    public ScreenObject[] BestMarks { get; set; } = [];
    public Text MainResult { get; set; } = null!;
    public Text Results { get; set; } = null!;
    public Text FooterText { get; set; } = null!;

    /// <summary>The other hands (up to 99): each an object with a "Frame" child and five card images.</summary>
    public ScreenObject[] OtherHands { get; set; } = [];
    public Image[][] OtherCards { get; set; } = [];
    public Image[] OtherFrames { get; set; } = [];

    /// <summary>Card places of the other hands by the game's hand count, in the other hands' area.</summary>
    public Dictionary<int, Rect[][]> Layouts { get; set; } = [];

    private ReplayCardPictures _pictures = new();
    private float _clock;

    /// <summary>The game being replayed, or null.</summary>
    public GameRecord? Game { get; private set; }

    public ReplayStage Stage { get; private set; }

    public bool IsShowing => View.ActiveSelf;

    /// <summary>Starts replaying <paramref name="game"/> from the deal.</summary>
    public void Play(GameRecord game, ReplayCardPictures pictures)
    {
        ArgumentNullException.ThrowIfNull(game);
        Game = game;
        _pictures = pictures;
        View.SetActive(true);
        Header.Value = "REPLAY   " + HistoryTexts.Variant(game.Variant).ToUpperInvariant() + "   "
            + HistoryTexts.Stakes(game.Hands, game.Bet, game.Denomination) + "   " + HistoryTexts.When(game.PlayedAt);
        PlaceOtherHands(game.Hands - 1);
        ShowStage(ReplayStage.Dealt);
    }

    /// <summary>The AGAIN press: the same game from the deal.</summary>
    public void Again()
    {
        if (Game is { } game)
        {
            Play(game, _pictures);
        }
    }

    /// <summary>Straight to the end of the game.</summary>
    public void Finish()
    {
        if (Game is not null)
        {
            ShowStage(ReplayStage.Drawn);
        }
    }

    public void Stop()
    {
        Game = null;
        Stage = ReplayStage.None;
        View.SetActive(false);
    }

    // The next stage shows after StageSeconds of host time.
    protected override double UpdateDueIn =>
        Game is null || Stage is ReplayStage.None or ReplayStage.Drawn ? OnlyWhenWoken : Math.Max(0, StageSeconds - _clock);

    protected override void Update()
    {
        if (Game is null || Stage is ReplayStage.None or ReplayStage.Drawn)
        {
            return;
        }
        _clock += Time.UnscaledDeltaTime;
        if (_clock >= StageSeconds)
        {
            ShowStage(Stage + 1);
        }
    }

    private void ShowStage(ReplayStage stage)
    {
        var game = Game!;
        Stage = stage;
        _clock = 0f;
        var drawn = stage == ReplayStage.Drawn;
        var held = stage != ReplayStage.Dealt;
        var main = drawn && game.Finals.Length > 0 ? game.Finals[0] : game.Dealt;
        for (var p = 0; p < MainCards.Length; p++)
        {
            MainCards[p].Picture = p < main.Length ? _pictures.For(game.Variant, main[p]) : _pictures.Back;
            HeldTags[p].SetActive(held && IsSet(game.HeldMask, p));
            BestMarks[p].SetActive(stage == ReplayStage.Held && game.Mistake == true && game.BestMask is { } best && IsSet(best, p));
        }
        for (var h = 0; h < OtherHands.Length && h + 1 < game.Hands; h++)
        {
            var final = h + 1 < game.Finals.Length ? game.Finals[h + 1] : [];
            var cards = OtherCards[h];
            for (var p = 0; p < cards.Length; p++)
            {
                Card? card = drawn ? (p < final.Length ? final[p] : null) : held && IsSet(game.HeldMask, p) && p < game.Dealt.Length ? game.Dealt[p] : null;
                cards[p].Picture = card is { } c ? _pictures.For(game.Variant, c) : _pictures.Back;
            }
            OtherFrames[h].ScreenObject.SetActive(drawn && h + 1 < game.Categories.Length && game.Categories[h + 1] != PokerHands.Hands.NOTHING);
        }
        MainResult.Value = drawn && game.Categories.Length > 0 && game.Categories[0] != PokerHands.Hands.NOTHING
            ? HistoryTexts.Name(game.Categories[0])
            : "";
        Results.Value = drawn ? HistoryTexts.Results(game.Categories) : "";
        FooterText.Value = held ? Footer(game, drawn) : "DEALT";
    }

    private static string Footer(GameRecord game, bool drawn)
    {
        var hold = "YOUR HOLD " + HistoryTexts.Hold(game.HeldMask);
        var verdict = HistoryTexts.Verdict(game.BestMask, game.Mistake);
        if (game.Mistake == true && game.GivenUp is { } givenUp)
        {
            verdict += string.Create(CultureInfo.InvariantCulture, $", EXPECTED {givenUp:0.####} MORE");
        }
        var parts = new List<string> { hold };
        if (verdict.Length > 0)
        {
            parts.Add(verdict);
        }
        if (drawn)
        {
            parts.Add(HistoryTexts.Win(game.WinUnits, game.Win));
            parts.Add("BALANCE " + Money.ToCashString(game.Balance));
        }
        return string.Join("   ·   ", parts);
    }

    private void PlaceOtherHands(int others)
    {
        Layouts.TryGetValue(others + 1, out var places);
        for (var h = 0; h < OtherHands.Length; h++)
        {
            var shown = places is not null && h < others && h < places.Length;
            OtherHands[h].SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var cards = places![h];
            var left = cards[0].X;
            var top = cards[0].Y;
            var right = cards[^1].X + cards[^1].Width;
            var bottom = cards[0].Y + cards[0].Height;
            OtherHands[h].Transform.PlaceTopLeft(left, top, right - left, bottom - top);
            var frameInset = MathF.Max(2f, cards[0].Height * 0.06f);
            OtherFrames[h].ScreenObject.Transform.PlaceTopLeft(-frameInset, -frameInset, right - left + (2 * frameInset), bottom - top + (2 * frameInset));
            for (var p = 0; p < OtherCards[h].Length; p++)
            {
                OtherCards[h][p].ScreenObject.Transform.PlaceTopLeft(cards[p].X - left, cards[p].Y - top, cards[p].Width, cards[p].Height);
            }
        }
    }

    private static bool IsSet(int mask, int position) => (mask & (1 << position)) != 0;
}
