using System.Globalization;
using VideoPoker.Analysis;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table.Editor;

/// <summary>
/// The paytable editor of the table (EDIT PAYS): every row's pay per bet unit of the variant
/// seated, and the royal flush's pay at the maximum bet, each editable from 0 to 1,000,000; the
/// exact return at bets 5 and 1 and the variance follow every change. PLAY THIS TABLE seats the
/// edited paytable and keeps it for the variant; RESTORE brings the variant's own back.
/// </summary>
/// <remarks>
/// <para>
/// A press on a row chooses it; the digit keys append a digit to its pay and Backspace removes the
/// last one (a digit that would pass 1,000,000 is refused); Up, Down and Tab move between rows;
/// Escape closes the editor, leaving the table as it was. While the editor is open the table's own
/// keys are off.
/// </para>
/// <para>
/// The figures are worked out on a worker thread (<see cref="PaytableFiguresWorker"/>); until they
/// are ready for the pays shown, the figures read "…" and PLAY THIS TABLE waits. Seating, and
/// restoring, wait for the table to be between games.
/// </para>
/// </remarks>
public sealed partial class PaytableEditor : Component, IClaimsEscape
{
    /// <summary>The most fields the editor shows: the longest paytable's fifteen rows and the royal at the maximum bet.</summary>
    public const int MaxFields = 16;

    private static readonly Key[] s_digits =
        [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    private PaytableFiguresWorker? _worker;
    private Paytable? _edited;
    private PaytableFigures? _shownFigures;
    private bool _failureLogged;

    /// <summary>The table's hands, whose session seats the paytable.</summary>
    public PlayerHand Hands { get; set; } = null!;

    /// <summary>The editor's full-screen layer, shown while it is open.</summary>
    public ScreenObject Panel { get; set; } = null!;

    public Text Title { get; set; } = null!;

    /// <summary>The rows' buttons (a press chooses the row), their names, values and plates, <see cref="MaxFields"/> of each.</summary>
    public Button[] Fields { get; set; } = [];

    public Text[] FieldNames { get; set; } = [];

    public Text[] FieldValues { get; set; } = [];

    public Image[] FieldPlates { get; set; } = [];

    public Text ReturnAtMaxBet { get; set; } = null!;

    public Text ReturnAtLowerBets { get; set; } = null!;

    public Text Variance { get; set; } = null!;

    /// <summary>What the figures are of: worked out, being worked out, or why not.</summary>
    public Text Status { get; set; } = null!;

    public Button OpenButton { get; set; } = null!;

    public Button PlayButton { get; set; } = null!;

    public Button RestoreButton { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    /// <summary>The table's keys, turned off while the editor takes the keyboard.</summary>
    public Component? TableKeys { get; set; }

    public bool IsOpen => Panel.ActiveSelf;

    public bool ClaimsEscape => IsOpen;

    /// <summary>The paytable shown in the editor (the seated one until a pay is changed).</summary>
    public Paytable Edited => _edited ?? Session.Paytable;

    /// <summary>The row being edited (its field index), or -1.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>The figures of <see cref="Edited"/>, once worked out; null meanwhile.</summary>
    public PaytableFigures? Figures => _shownFigures;

    private TableSession Session => Hands.Session;

    /// <summary>The number of fields of the seated variant: its rows, and the royal at the maximum bet when it has a royal row.</summary>
    public int FieldCount => Edited.Rows.Count + (Edited.HasRoyalRow ? 1 : 0);

    /// <summary>The EDIT PAYS press: shows the seated paytable, its first row chosen.</summary>
    public void Open()
    {
        var seated = Session.Paytable;
        _worker ??= new PaytableFiguresWorker(Paytable.Of(seated.GameType), PaytableReturns.FiguresOf(seated.GameType));
        if (Session.PaytableFigures is { } figures)
        {
            _worker.Remember(seated, figures);
        }
        _edited = seated;
        Selected = 0;
        Panel.SetActive(true);
        if (TableKeys is not null)
        {
            TableKeys.Enabled = false;
        }
        Title.Value = "EDIT PAYS · " + VariantTitleOf(seated);
        ShowFields();
        ShowFigures();
    }

    /// <summary>Closes the editor; the table plays on with the paytable it had.</summary>
    public void Close()
    {
        Panel.SetActive(false);
        _edited = null;
        if (TableKeys is not null)
        {
            TableKeys.Enabled = true;
        }
    }

    /// <summary>Chooses the field <paramref name="field"/> for typing.</summary>
    public void Select(int field)
    {
        if (field >= 0 && field < FieldCount)
        {
            Selected = field;
            ShowFields();
        }
    }

    /// <summary>Appends <paramref name="digit"/> to the chosen pay; false (nothing changed) when it would pass <see cref="Paytable.MaxPay"/>.</summary>
    public bool TypeDigit(int digit)
    {
        if (Selected < 0 || digit is < 0 or > 9)
        {
            return false;
        }
        var pay = ((long)PayOf(Selected) * 10) + digit;
        if (!Paytable.IsPay(pay))
        {
            return false;
        }
        SetPay(Selected, (int)pay);
        return true;
    }

    /// <summary>Removes the last digit of the chosen pay (a one-digit pay becomes 0).</summary>
    public void Erase()
    {
        if (Selected >= 0)
        {
            SetPay(Selected, PayOf(Selected) / 10);
        }
    }

    /// <summary>The PLAY THIS TABLE press: seats the edited paytable with its figures and keeps it for the variant.</summary>
    public void PlayThisTable()
    {
        if (!CanSeat() || _shownFigures is not { } figures)
        {
            return;
        }
        Seat(Edited, figures);
        Close();
    }

    /// <summary>The RESTORE press: the variant's own paytable, in the editor and at the table.</summary>
    public void Restore()
    {
        if (!CanSeat())
        {
            return;
        }
        var original = Paytable.Of(Session.GameType);
        Seat(original, PaytableReturns.FiguresOf(original.GameType));
        _edited = original;
        ShowFields();
        ShowFigures();
    }

    /// <summary>Blocks until the figures of the pays shown are worked out (tests, which step frames faster than any worker).</summary>
    internal void WaitForFigures() => _worker?.WaitUntilIdle();

    // While the figures are being worked out, each frame looks whether they are ready.
    protected override double UpdateDueIn => IsOpen && _shownFigures is null ? EveryFrame : OnlyWhenWoken;

    protected override void Update()
    {
        OpenButton.Interactable = !Session.IsGameInProgress;
        if (!IsOpen)
        {
            return;
        }
        if (Input.WasKeyPressed(Key.Escape))
        {
            Close();
            return;
        }
        ReadKeys();
        if (_shownFigures is null)
        {
            ShowFigures();
        }
        RefreshButtons();
    }

    private void ReadKeys()
    {
        for (var d = 0; d < s_digits.Length; d++)
        {
            if (Input.WasKeyPressed(s_digits[d]))
            {
                TypeDigit(d);
            }
        }
        if (Input.WasKeyPressed(Key.Backspace))
        {
            Erase();
        }
        if (Input.WasKeyPressed(Key.Down) || Input.WasKeyPressed(Key.Tab))
        {
            Select((Selected + 1) % FieldCount);
        }
        if (Input.WasKeyPressed(Key.Up))
        {
            Select((Selected + FieldCount - 1) % FieldCount);
        }
    }

    /// <summary>Raised when a paytable has been seated and saved: the table's paytable rows are made again for it.</summary>
    public event Action? Seated;

    private bool CanSeat() => IsOpen && !Session.IsGameInProgress;

    private void Seat(Paytable paytable, PaytableFigures figures)
    {
        Session.Seat(paytable, figures);
        PaytableStore.Save(GameRun.Settings, paytable, figures);
        GameRun.Log.Log($"Paytable: {paytable.GameType} plays {(paytable.IsOriginal ? "its own paytable" : "the player's paytable " + paytable.Fingerprint)}");
        Seated?.Invoke();
    }

    private int PayOf(int field) => field < Edited.Rows.Count ? Edited.Pays[field] : Edited.MaxBetRoyalPay;

    private void SetPay(int field, int pay)
    {
        var edited = Edited;
        _edited = field < edited.Rows.Count ? edited.WithPay(field, pay) : edited.WithMaxBetRoyalPay(pay);
        ShowFields();
        ShowFigures();
    }

    private void RefreshButtons()
    {
        var between = !Session.IsGameInProgress;
        PlayButton.Interactable = between && _shownFigures is not null && !Edited.Equals(Session.Paytable);
        RestoreButton.Interactable = between && !(Edited.IsOriginal && Session.Paytable.IsOriginal);
    }

    private static string VariantTitleOf(Paytable paytable) => Art.VariantTitles.Title((int)paytable.GameType).ToUpperInvariant();

    private static string Pay(int pay) => pay.ToString("N0", CultureInfo.InvariantCulture);
}
