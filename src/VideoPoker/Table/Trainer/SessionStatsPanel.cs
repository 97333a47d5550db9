using System.Globalization;
using System.Numerics;
using System.Text;
using VideoPoker.Analysis;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// Records every finished game into the variant's session statistics (kept in the settings
/// store) and shows them on the STATS panel: games, amounts, the player's return beside the
/// perfect-play return, each paying category, the biggest win, the session's result beside the
/// range perfect play expects for the games played (two standard deviations either side of the
/// expected result) and a chart of the balance.
/// </summary>
public sealed class SessionStatsPanel : Component
{
    public PlayerHand Hands { get; set; } = null!;
    public ScreenObject Panel { get; set; } = null!;
    public Text Summary { get; set; } = null!;
    public Text Categories { get; set; } = null!;
    public Text ChartLow { get; set; } = null!;
    public Text ChartHigh { get; set; } = null!;

    /// <summary>The cash halfway up the chart, and the games at either end of it.</summary>
    public Text? ChartMid { get; set; }
    public Text? ChartFirst { get; set; }
    public Text? ChartLast { get; set; }

    /// <summary>What the chart says before it has a line to draw.</summary>
    public Text? ChartEmpty { get; set; }

    /// <summary>The chart's area; its segments are thin images turned between two points.</summary>
    public ScreenObject Chart { get; set; } = null!;

    public Image[] Segments { get; set; } = [];

    private CurrentGameType _variant;

    public SessionStats Stats { get; private set; } = new();

    public bool IsOpen => Panel.ActiveSelf;

    protected override void Start()
    {
        _variant = GameStateManager.LiveIn(GameRun)?.GameType ?? CurrentGameType.kNone;
        Stats = SessionStatsStore.Load(GameRun.Settings, GameRun.Log, _variant);
        // The first JSON write of a run costs tens of milliseconds (serializer start-up); doing
        // one now on a worker keeps that cost out of the frame that pays the first game.
        _ = Task.Run(static () => SessionStatsStore.ToJson(new SessionStats()));
    }

    protected override void Awake() => Listen(Hands.Session.Events.OnStartAnimatePayout, OnPayout);

    public void Open()
    {
        Panel.SetActive(true);
        Refresh();
    }

    public void Close() => Panel.SetActive(false);

    /// <summary>The RESET press: the variant's statistics start again from nothing.</summary>
    public void ResetStats()
    {
        Stats = new SessionStats();
        SessionStatsStore.Reset(GameRun.Settings, _variant);
        Refresh();
    }

    // The payout display starts right after every hand is paid: the game is complete here.
    private void OnPayout(long old, long balance)
    {
        var session = Hands.Session;
        Stats.Record(session.LastGameCost, session.LastGameWin, session.Bet, Hands.HandResults, balance);
        SessionStatsStore.Save(GameRun.Settings, _variant, Stats);
        if (IsOpen)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var inv = CultureInfo.InvariantCulture;
        var s = Stats;
        // The paytable in play; every game is counted by its figures, as the perfect-play return is.
        var figures = Hands.Session.PaytableFigures ?? PaytableReturns.FiguresOf(_variant);
        var (low, high) = s.ExpectedRange(figures);
        Summary.Value = string.Join('\n',
            string.Format(inv, "Games played: {0}", s.Games),
            "Amount bet: " + MoneyText.Cash(s.AmountBet),
            "Amount won: " + MoneyText.Cash(s.AmountWon),
            "Biggest win: " + MoneyText.Cash(s.BiggestWin),
            string.Format(inv, "Your return: {0:0.00}%", s.ReturnPercent),
            string.Format(inv, "Perfect play at your bets: {0:0.00}%", s.PerfectPlayPercent(figures)),
            string.Format(inv, "Perfect play at bet 5: {0:0.00}%", figures.ReturnAt(5)),
            string.Format(inv, "Perfect play at bets 1 to 4: {0:0.00}%", figures.ReturnAt(1)),
            "Your result: " + Signed(s.Result),
            "Expected range: " + Signed(low) + " to " + Signed(high));
        var rows = new StringBuilder();
        foreach (var row in Paytables.Rows(_variant))
        {
            rows.Append(HandDisplayNames.ForScreen(row)).Append(": ")
                .Append(s.Categories[(int)row].ToString(inv)).Append('\n');
        }
        Categories.Value = rows.ToString().TrimEnd('\n');
        DrawChart();
    }

    // A result with its sign: "+12.34", "-5.00", "0.00".
    private static string Signed(long credits) => (credits > 0 ? "+" : "") + Money.ToCashString(credits);

    private void DrawChart()
    {
        var points = Stats.Balances;
        var size = Chart.Transform.Size;
        var low = points.Count > 0 ? points.Min() : 0;
        var high = points.Count > 0 ? points.Max() : 0;
        var drawn = points.Count > 1;
        // A flat balance still gets an axis: a dollar either side of it.
        if (drawn && high == low)
        {
            (low, high) = (Math.Max(0, low - 100), high + 100);
        }
        ChartLow.Value = drawn ? MoneyText.Cash(low) : "";
        ChartHigh.Value = drawn ? MoneyText.Cash(high) : "";
        SetText(ChartMid, drawn ? MoneyText.Cash(low + ((high - low) / 2)) : "");
        var firstGame = Stats.Games - (points.Count - 1);
        SetText(ChartFirst, drawn ? (firstGame == 0 ? "START" : "GAME " + firstGame.ToString(CultureInfo.InvariantCulture)) : "");
        SetText(ChartLast, drawn ? "GAME " + Stats.Games.ToString(CultureInfo.InvariantCulture) : "");
        SetText(ChartEmpty, drawn ? "" : "Play a few games to see the balance here.");
        var span = Math.Max(1, high - low);
        for (var i = 0; i < Segments.Length; i++)
        {
            var shown = i + 1 < points.Count;
            Segments[i].ScreenObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var a = PointAt(i, points.Count, points[i], low, span, size);
            var b = PointAt(i + 1, points.Count, points[i + 1], low, span, size);
            var d = b - a;
            var t = Segments[i].ScreenObject.Transform;
            t.PlaceCentered((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, d.Length() + 1f, 3f);
            // Canvas y grows downwards; a positive turn is counter-clockwise on screen.
            t.Rotation = MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static Vector2 PointAt(int index, int count, long balance, long low, long span, Vector2 size) =>
        new(size.X * index / Math.Max(1, count - 1), size.Y - (float)((decimal)(balance - low) / span * (decimal)size.Y));
}
