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
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public TableAdvice advice = null!;

    /// <summary>One mark per card of the main hand, hidden until a hint.</summary>
    public ScreenObject[] markers = [];

    /// <summary>The advice line the hint writes on.</summary>
    public AdviceLine line = null!;

    public Button hintButton = null!;
#pragma warning restore IDE1006

    private bool _pending;

    /// <summary>The hold last marked, or -1 when no mark is shown.</summary>
    public int MarkedMask { get; private set; } = -1;

    protected override void Awake()
    {
        Listen(EventManager.Game.OnGameStart, Clear);
        Listen(EventManager.Game.OnGameWaitingForHold, OnGameWaitingForHold);
        Listen(EventManager.Game.OnRedeal, Clear);
    }

    protected override void OnEnable() => hintButton.Interactable = advice.HasDealtHand;

    /// <summary>The HINT press: marks the best hold now, or as soon as the analysis is ready.</summary>
    public void ShowHint()
    {
        if (!advice.HasDealtHand)
        {
            return;
        }
        if (!TryMark())
        {
            _pending = true;
            line.Show("HINT", "Working out the best hold...");
        }
    }

    // While the advice is being worked out, each frame looks whether it is ready.
    protected override double UpdateDueIn => _pending ? EveryFrame : OnlyWhenWoken;

    protected override void Update()
    {
        if (KeyList.Hint.WasPressed(Input) && !EscapeClaim.IsClaimed(Engine))
        {
            hintButton.Press();
        }
        if (_pending && advice.IsReady)
        {
            _pending = false;
            TryMark();
        }
    }

    private void OnGameWaitingForHold() => hintButton.Interactable = advice.HasDealtHand;

    private bool TryMark()
    {
        if (!advice.HasDealtHand || !advice.TryGetBestHold(out var best))
        {
            return false;
        }
        MarkedMask = best.Mask;
        for (var p = 0; p < markers.Length; p++)
        {
            markers[p].SetActive(best.IsHeld(p));
        }
        line.Show("HINT", $"{advice.DescribeHold(best.Mask)}: expected pay {best.ExpectedPay.ToDecimalString(3)} per bet unit");
        return true;
    }

    private void Clear()
    {
        hintButton.Interactable = false;
        _pending = false;
        MarkedMask = -1;
        foreach (var marker in markers)
        {
            marker.SetActive(false);
        }
    }
}
