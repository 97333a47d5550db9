using System.Globalization;
using VideoPoker.Evaluation;
using VideoPoker.History;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table.Replay;

/// <summary>
/// The HISTORY panel: the latest games of the run's hand history, newest first, a page at a
/// time, filtered by variant and to the games whose hold was not the best; choosing a game
/// replays it (<see cref="ReplayView"/>).
/// </summary>
/// <remarks>
/// Every query runs on a worker (after the writer has stored the games already paid), and the
/// panel shows the answer on the first frame after it came: opening never holds up a frame.
/// While open it claims Escape: back from a replay to the list, else closed.
/// </remarks>
public sealed class HistoryPanel : Component, IClaimsEscape
{
    public const int RowsPerPage = 8;

    /// <summary>How long a query waits for the games still being written before it reads.</summary>
    private static readonly TimeSpan s_flushWait = TimeSpan.FromSeconds(2);

    public ScreenObject Panel { get; set; } = null!;
    public ScreenObject List { get; set; } = null!;
    public ReplayView? Replay { get; set; }

    /// <summary>Builds <see cref="replay"/> the first time a game is replayed (its hundred hands are most of the panel).</summary>
    public Func<ReplayView>? ReplayBuilder { get; set; }
    public Text Count { get; set; } = null!;
    public Text Status { get; set; } = null!;
    public Text VariantLabel { get; set; } = null!;
    public Text MistakesLabel { get; set; } = null!;
    public Button NewerButton { get; set; } = null!;
    public Button OlderButton { get; set; } = null!;
    public HistoryRowView[] Rows { get; set; } = [];
    public ReplayCardPictures Pictures { get; set; } = new();

    // The "before" game of every page above the one shown (null: the newest page).
    private readonly Stack<long?> _newerPages = new();
    private long? _pageBefore;
    private Task<Page>? _loading;
    private Task<GameRecord?>? _finding;
    private IReadOnlyList<CurrentGameType> _variants = [];

    public HistoryFilter Filter { get; private set; }

    public bool IsOpen => Panel.ActiveSelf;

    public bool ClaimsEscape => IsActiveAndEnabled && IsOpen;

    /// <summary>True while a query is under way.</summary>
    public bool IsBusy => _loading is not null || _finding is not null;

    /// <summary>The games of the page shown, newest first.</summary>
    public IReadOnlyList<HistoryRow> Shown { get; private set; } = [];

    /// <summary>How many games pass the filter.</summary>
    public long Total { get; private set; }

    public void Open()
    {
        Panel.SetActive(true);
        _newerPages.Clear();
        ShowList();
        Load(null);
    }

    public void Close()
    {
        Replay?.Stop();
        Panel.SetActive(false);
    }

    /// <summary>The variant filter moves on: every variant, then each variant in the history, then every variant again.</summary>
    public void CycleVariant()
    {
        var at = Filter.Variant is { } v ? IndexOf(_variants, v) : -1;
        CurrentGameType? next = at + 1 < _variants.Count ? _variants[at + 1] : null;
        Filter = Filter with { Variant = next };
        Reload();
    }

    /// <summary>Every game, or only the games whose hold was not the best.</summary>
    public void ToggleMistakes()
    {
        Filter = Filter with { MistakesOnly = !Filter.MistakesOnly };
        Reload();
    }

    public void Older()
    {
        if (Shown.Count == RowsPerPage && !IsBusy)
        {
            _newerPages.Push(_pageBefore);
            Load(Shown[^1].Id);
        }
    }

    public void Newer()
    {
        if (_newerPages.Count > 0 && !IsBusy)
        {
            Load(_newerPages.Pop());
        }
    }

    /// <summary>Replays the game of line <paramref name="index"/>.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Rows.Length || Rows[index].Row is not { } row || IsBusy || GameHistory.Of(GameRun).Store is not { } store)
        {
            return;
        }
        _finding = Task.Run(() => store.Find(row.Id));
    }

    /// <summary>Back from a replay to the list as it was.</summary>
    public void ShowList()
    {
        Replay?.Stop();
        List.SetActive(true);
    }

    // While a page or a game is being read, each frame looks whether it has come.
    protected override double UpdateDueIn => _loading is not null || _finding is not null ? EveryFrame : OnlyWhenWoken;

    protected override void Update()
    {
        // A message over the panel takes Escape first.
        if (Input.WasKeyPressed(Key.Escape)
            && !Engine.FindComponents<IClaimsEscape>().Any(c => !ReferenceEquals(c, this) && c.ClaimsEscape))
        {
            if (Replay is { IsShowing: true })
            {
                ShowList();
            }
            else
            {
                Close();
                return;
            }
        }
        if (_loading is { IsCompleted: true } loading)
        {
            _loading = null;
            Show(loading.IsCompletedSuccessfully ? loading.Result : Page.Failed(loading.Exception?.GetBaseException().Message));
        }
        if (_finding is { IsCompleted: true } finding)
        {
            _finding = null;
            if (finding.IsCompletedSuccessfully && finding.Result is { } game)
            {
                List.SetActive(false);
                BuiltReplay.Play(game, Pictures);
            }
            else
            {
                Status.Value = "That game could not be read back.";
            }
        }
    }

    private ReplayView BuiltReplay =>
        Replay ??= ReplayBuilder?.Invoke() ?? throw new InvalidOperationException("The history panel has no replay view.");

    private void Reload()
    {
        _newerPages.Clear();
        Load(null);
    }

    private void Load(long? before)
    {
        _pageBefore = before;
        ShowFilters();
        if (GameHistory.Of(GameRun).Writer is not { } writer)
        {
            Show(Page.Failed(null));
            return;
        }
        Status.Value = "Loading...";
        var filter = Filter;
        _loading = Task.Run(() =>
        {
            writer.Flush(s_flushWait);
            var store = writer.Store;
            return new Page(store.Latest(filter, RowsPerPage, before), store.Count(filter), store.Variants(), store.Problem);
        });
    }

    private void Show(Page page)
    {
        Shown = page.Rows;
        Total = page.Total;
        _variants = page.Variants;
        for (var i = 0; i < Rows.Length; i++)
        {
            if (i < page.Rows.Count)
            {
                Rows[i].Show(page.Rows[i], Pictures);
            }
            else
            {
                Rows[i].Hide();
            }
        }
        Count.Value = Total == 1 ? "1 GAME" : Total.ToString("N0", CultureInfo.InvariantCulture) + " GAMES";
        Status.Value = page.Problem is { } problem
            ? problem
            : Total == 0 ? (Filter == default ? "No games yet: every game you play is kept here." : "No game passes these filters.") : "";
        OlderButton.Interactable = page.Rows.Count == RowsPerPage && Total > _newerPages.Count * RowsPerPage + page.Rows.Count;
        NewerButton.Interactable = _newerPages.Count > 0;
        ShowFilters();
    }

    private void ShowFilters()
    {
        VariantLabel.Value = Filter.Variant is { } v ? HistoryTexts.Variant(v).ToUpperInvariant() : "ALL VARIANTS";
        MistakesLabel.Value = Filter.MistakesOnly ? "HOLDS NOT BEST" : "EVERY HOLD";
    }

    private static int IndexOf(IReadOnlyList<CurrentGameType> variants, CurrentGameType variant)
    {
        for (var i = 0; i < variants.Count; i++)
        {
            if (variants[i] == variant)
            {
                return i;
            }
        }
        return -1;
    }

    private sealed record Page(IReadOnlyList<HistoryRow> Rows, long Total, IReadOnlyList<CurrentGameType> Variants, string? Problem)
    {
        public static Page Failed(string? why) =>
            new([], 0, [], why is null ? "No hand history is kept in this run." : "The history could not be read: " + why);
    }
}
