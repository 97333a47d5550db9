using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// The HINT button and the "?" key: after the deal, marks the cards of the best hold of the main
/// hand (one of them when several holds are worth the same) and writes the hold on the advice line.
/// </summary>
/// <remarks>
/// A press before the analysis is ready waits for it on the following frames. The marks go when
/// the player draws or a new game starts; a press with no dealt hand does nothing.
/// </remarks>
public sealed class HintMarkers : Component
{
    public TableAdvice Advice { get; set; } = null!;

    /// <summary>One mark per card of the main hand, hidden until a hint.</summary>
    public ScreenObject[] Markers { get; set; } = [];

    /// <summary>The advice line the hint writes on.</summary>
    public AdviceLine Line { get; set; } = null!;

    public Button HintButton { get; set; } = null!;

    private bool _pending;

    /// <summary>The hold last marked, or -1 when no mark is shown.</summary>
    public int MarkedMask { get; private set; } = -1;

    protected override void Awake()
    {
        if (Advice.Hands?.Session.Events is { } events)
        {
            Listen(events.OnGameStart, Clear);
            Listen(events.OnGameWaitingForHold, OnGameWaitingForHold);
            Listen(events.OnRedeal, Clear);
        }
    }

    protected override void OnEnable() => HintButton.Interactable = Advice.HasDealtHand;

    /// <summary>The HINT press: marks the best hold now, or as soon as the analysis is ready.</summary>
    public void ShowHint()
    {
        if (!Advice.HasDealtHand)
        {
            return;
        }
        if (!TryMark())
        {
            _pending = true;
            Line.Show("HINT", "Working out the best hold...");
        }
    }

    // While the advice is being worked out, each frame looks whether it is ready.
    protected override double UpdateDueIn => _pending ? EveryFrame : OnlyWhenWoken;

    protected override void Update()
    {
        if (KeyList.Hint.WasPressed(Engine) && !EscapeClaim.IsClaimed(Engine))
        {
            HintButton.Press();
        }
        if (_pending && Advice.IsReady)
        {
            _pending = false;
            TryMark();
        }
    }

    private void OnGameWaitingForHold() => HintButton.Interactable = Advice.HasDealtHand;

    private bool TryMark()
    {
        if (!Advice.HasDealtHand || !Advice.TryGetBestHold(out var best))
        {
            return false;
        }
        MarkedMask = best.Mask;
        for (var p = 0; p < Markers.Length; p++)
        {
            Markers[p].SetActive(best.IsHeld(p));
        }
        Line.Show("HINT", $"{Advice.DescribeHold(best.Mask)}: expected pay {best.ExpectedPay.ToDecimalString(3)} per bet unit");
        return true;
    }

    private void Clear()
    {
        HintButton.Interactable = false;
        _pending = false;
        MarkedMask = -1;
        foreach (var marker in Markers)
        {
            marker.SetActive(false);
        }
    }
}
