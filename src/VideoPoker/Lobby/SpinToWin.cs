using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Lobby;

/// <summary>
/// One prize wheel (the lobby has a silver one for the free daily spin and a golden one for
/// bought spins): eight slots filled from the prize list, a weighted choice of the winning slot,
/// a turn in 45-degree steps that slow down, and the prize paid into the wallet.
/// </summary>
/// <remarks>
/// The screen elements are scene data. The wheel is visible while <see cref="SpinToWinBG"/> is
/// active; <see cref="Show"/> fills the slots and animates it in, the close button applies the
/// exit policy of <see cref="SpinToWinManager"/>. Spin, stop and close are announced on the
/// run's <see cref="WheelEvents"/>.
/// </remarks>
public sealed partial class SpinToWin : Component
{
    /// <summary>Slot i sits at 22.5 + 45 i degrees.</summary>
    public static readonly IReadOnlyList<float> SlotAngles = [22.5f, 67.5f, 112.5f, 157.5f, 202.5f, 247.5f, 292.5f, 337.5f];

    /// <summary>Where the collect panel rests while it offers golden spins.</summary>
    public const float CollectPanelOfferY = -160f;

    private PrizeElement[] _prizeList = [];
    private List<PrizeElement> _tempPrizeList = [];
    private PrizeElement[] _finalPrizeList = [];
    private readonly List<float> _weightedPrizeList = [];
    private float _finalPrizeAngle;
    private int _limitRotateCount;
    private int _rotateCounts;
    private float _spinDur = 0.05f;
    private bool _spinned;
    private bool _claimed;
    private readonly float[] _finalAngles = [.. SlotAngles];
    private int _spinnerPrizeIndex = -1;
    private Vector2 _startPos;
    private bool _spinning;
    private bool _prizeOwed;

    public ScreenObject SpinToWinBG { get; set; } = null!;
    public Text SpinToWinTitle { get; set; } = null!;
    public Text[] SpinnerTexts { get; set; } = [];
    public Image Cross { get; set; } = null!;
    public RectTransform Spinner { get; set; } = null!;
    public RectTransform SpinnerPanel { get; set; } = null!;
    public RectTransform CollectPanelRect { get; set; } = null!;
    public Text WonPrizeText { get; set; } = null!;

    /// <summary>True for the silver wheel (free spin), false for the golden one.</summary>
    public bool IsSilverSpin { get; set; }

    /// <summary>
    /// The holder whose prizes this wheel shows (scene data); none: the live holder
    /// (<see cref="SpinToWinManager.PrizeList"/>).
    /// </summary>
    public SpinToWinManager? PrizeHolder { get; set; }

    /// <summary>The large banner that names the prize when the wheel stops (scene data; optional).</summary>
    public PrizeBanner? PrizeBanner { get; set; }

    /// <summary>The slot won by the last spin; -1 before a spin of this showing.</summary>
    public int SpinnerPrizeIndex => _spinnerPrizeIndex;

    /// <summary>The prize of each slot, by slot index, as the last showing placed them.</summary>
    public IReadOnlyList<PrizeElement> SlotPrizes => _finalPrizeList;

    /// <summary>The slot angles of the weighted choice, each repeated by its prize's weight.</summary>
    public IReadOnlyList<float> WeightedAngles => _weightedPrizeList;

    /// <summary>The wheel has been spun since it was last shown.</summary>
    public bool Spinned => _spinned;

    /// <summary>A spin is turning the disc.</summary>
    public bool IsSpinning => _spinning;

    protected override void Awake() => Setup();

    /// <summary>Prepares the hidden state: the prizes, transparent title, backdrop and close button, the wheel scaled to nothing.</summary>
    public void Setup()
    {
        _prizeList = PayablePrizes(PrizeHolder is { } holder ? holder.Prizes : SpinToWinManager.PrizeList(GameRun));
        SpinToWinTitle.Color = new Color(1f, 1f, 1f, 0f);
        if (SpinToWinBG.GetComponent<Image>() is { } bg)
        {
            bg.Color = new Color(0f, 0f, 0f, 0f);
        }
        Cross.Color = new Color(1f, 1f, 1f, 0f);
        _startPos = CollectPanelRect.AnchoredPosition;
        Spinner.Scale = Vector2.Zero;
        SpinToWinBG.SetActive(false);
    }

    /// <summary>Fills the slots and animates the wheel in.</summary>
    public void Show()
    {
        SpinToWinBG.SetActive(true);
        _spinned = false;
        _claimed = false;
        _ = _claimed;
        _rotateCounts = 0;
        _spinDur = 0.001f;
        _spinnerPrizeIndex = -1;
        PrizeBanner?.Hide();
        SetDiscRotation(SpinnerPanel.Rotation);
        FillSlots();
        SpinToWinTitle.FadeTo(1f, 0.3f);
        SpinToWinBG.GetComponent<Image>()?.FadeTo(0.86f, 0.2f);
        Cross.FadeTo(1f, 0.2f);
        Spinner.ScaleTo(1.5f, 0.2f);
    }

    /// <summary>
    /// Turns the disc to <paramref name="degrees"/> and each slot label the other way, so the
    /// labels ride round with their slots but always read upright.
    /// </summary>
    public void SetDiscRotation(float degrees)
    {
        SpinnerPanel.Rotation = degrees;
        foreach (var label in SpinnerTexts)
        {
            label.Transform.Rotation = -degrees;
        }
    }

    /// <summary>Slides the collect panel up, where it offers golden spins for sale.</summary>
    public void OfferGoldenSpins() => CollectPanelRect.MoveYTo(CollectPanelOfferY, 0.2f);

    /// <summary>Slides the collect panel back to its scene position.</summary>
    public void ResetCollectPanel() => CollectPanelRect.MoveTo(_startPos, 0.2f);

    /// <summary>Brings in the golden wheel; on this wheel the result line then offers more.</summary>
    public void ShowNextWheel()
    {
        if (SpinWheelHandler.LiveIn(GameRun) is not { } handler)
        {
            return;
        }
        if (handler.GoldSpinsAvailable == 0)
        {
            OfferGoldenSpins();
        }
        handler.ShowGoldenWheel();
        WonPrizeText.Value = "5X Rewards";
    }

    // Each prize is placed once until the list is used up, then the list starts again. The
    // weighted list describes this showing's layout only: it starts empty every showing, so a
    // slot's chance is always its own prize's weight.
    private void FillSlots()
    {
        _finalPrizeList = new PrizeElement[SpinnerTexts.Length];
        _weightedPrizeList.Clear();
        if (_prizeList.Length == 0)
        {
            GameRun.Log.LogError("Prize wheel: the prize list is empty; the slots stay blank");
            return;
        }
        _tempPrizeList = [.. _prizeList];
        for (var i = 0; i < SpinnerTexts.Length && i < _finalAngles.Length; i++)
        {
            var pick = GameRun.Random.Range(0, _tempPrizeList.Count);
            var prize = _tempPrizeList[pick];
            SpinnerTexts[i].Value = prize.Prize;
            _finalPrizeList[i] = prize;
            for (var w = 0; w < prize.WinWeight; w++)
            {
                _weightedPrizeList.Add(_finalAngles[i]);
            }
            _tempPrizeList.RemoveAt(pick);
            if (_tempPrizeList.Count == 0)
            {
                _tempPrizeList = [.. _prizeList];
            }
        }
    }

    // A prize that could not be paid (its text is no whole number once "$" is removed) is left
    // off the wheel when it is built, with an error line; a negative weight counts as 0.
    private PrizeElement[] PayablePrizes(PrizeElement[] prizes)
    {
        var kept = new List<PrizeElement>(prizes.Length);
        foreach (var p in prizes)
        {
            if (p is null || !PrizeElement.TryParseCoins(p.Prize, out _))
            {
                GameRun.Log.LogError($"Prize wheel: prize \"{p?.Prize}\" is not a whole number of coins; left off the wheel");
                continue;
            }
            if (p.WinWeight < 0)
            {
                GameRun.Log.LogError($"Prize wheel: prize \"{p.Prize}\" has weight {p.WinWeight}; counted as 0");
                kept.Add(new PrizeElement(p.Prize, 0));
                continue;
            }
            kept.Add(p);
        }
        return [.. kept];
    }
}
