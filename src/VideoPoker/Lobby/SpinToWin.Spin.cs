using VideoPoker.Platform.Services;
using VideoPoker.Platform.Tweens;

namespace VideoPoker.Lobby;

// A spin: the winning slot chosen by weight in advance, the disc turned in 45-degree steps
// that slow down until it has made enough steps and sits on that slot, then the prize paid.
public sealed partial class SpinToWin
{
    /// <summary>Steps of one spin at least: drawn from this range (inclusive, exclusive).</summary>
    public const int MinSteps = 15;
    public const int MaxStepsExclusive = 40;

    /// <summary>The longest step, in seconds.</summary>
    public const float MaxStepSeconds = 4f;

    /// <summary>Starts a spin, or on the golden wheel without golden spins the purchase of one.</summary>
    public void Spin()
    {
        if (_spinning)
        {
            return;
        }
        if (IsSilverSpin && _spinned)
        {
            return;
        }
        if (_weightedPrizeList.Count == 0)
        {
            GameRun.Log.LogError("Prize wheel: no slot has a prize with a weight above 0; no spin");
            return;
        }
        var handler = SpinWheelHandler.LiveIn(GameRun);
        if (!IsSilverSpin)
        {
            if (handler is null || handler.GoldSpinsAvailable <= 0)
            {
                PurchaseSpins();
                return;
            }
        }
        var slot = ChooseWinningSlot();
        // The spin is spent and its prize owed, on disk, before the disc turns; a spin that
        // cannot be saved does not turn at all (the handler has told the player why).
        if (handler is not null && !handler.BeginSpin(IsSilverSpin, CoinsOfSlot(slot)))
        {
            return;
        }
        if (!IsSilverSpin)
        {
            CollectPanelRect.MoveTo(_startPos, 0.2f);
        }
        WheelEvents.Of(GameRun).OnSpinnerSpin.Raise();
        _finalPrizeAngle = _finalAngles[slot];
        _prizeOwed = handler is not null;
        _spinned = true;
        _spinning = true;
        _limitRotateCount = GameRun.Random.Range(MinSteps, MaxStepsExclusive);
        // Every spin counts its own steps from a quick first step.
        _rotateCounts = 0;
        _spinDur = 0.001f;
        // Steps of exactly 45 degrees from a slot angle always land on slot angles.
        SnapToSlot();
        Rotate();
    }

    /// <summary>
    /// The weighted choice of a spin: an entry of <see cref="WeightedAngles"/> drawn uniformly,
    /// so each slot's chance is its prize's weight over the sum of the weights; returns its slot.
    /// </summary>
    public int ChooseWinningSlot()
    {
        var angle = _weightedPrizeList[GameRun.Random.Range(0, _weightedPrizeList.Count)];
        return Array.IndexOf(_finalAngles, angle);
    }

    private long CoinsOfSlot(int slot) =>
        slot >= 0 && slot < _finalPrizeList.Length && _finalPrizeList[slot] is { } prize
        && PrizeElement.TryParseCoins(prize.Prize, out var coins) ? coins : 0;

    private void Rotate()
    {
        var angle = SpinnerPanel.NormalizedRotation;
        if (_rotateCounts < _limitRotateCount || MathF.Abs(angle - _finalPrizeAngle) > 0.5f)
        {
            var from = SpinnerPanel.Rotation;
            SpinnerPanel.Owner.TweenValue(SpinnerPanel, "rotation", from, from - 45f, _spinDur, SetDiscRotation)
                .SetEase(Ease.Linear)
                .OnComplete(() =>
                {
                    _rotateCounts++;
                    Rotate();
                });
            _spinDur = MathF.Min(_spinDur + (0.3f * Time.DeltaTime), MaxStepSeconds);
            return;
        }
        Stop(angle);
    }

    private void Stop(float angle)
    {
        _spinning = false;
        var slot = MatchingSlot(angle);
        if (slot < 0)
        {
            // Cannot happen with whole steps from a slot angle; snap rather than pay nothing.
            slot = NearestSlot(angle);
            GameRun.Log.LogError($"Prize wheel: the disc stopped at {angle} degrees, between slots; paying slot {slot}");
            SnapToSlot();
        }
        var label = slot < SpinnerTexts.Length ? SpinnerTexts[slot].Value : "";
        WonPrizeText.Value = "You Received: " + label;
        WheelEvents.Of(GameRun).OnSpinnerSpinned.Raise();
        _spinnerPrizeIndex = slot;
        var handler = SpinWheelHandler.LiveIn(GameRun);
        var shown = CoinsOfSlot(slot);
        // The owed prize is paid and its debt cleared in the wallet's save, before the banner shows it.
        var coins = _prizeOwed ? handler!.PayOwedPrize(shown) : PayWithoutHandler(shown);
        _prizeOwed = false;
        if (coins > 0)
        {
            PrizeBanner?.Announce(coins);
        }
        if (IsSilverSpin)
        {
            Invoke(ShowNextWheel, 2f);
        }
        if (handler is not null && handler.GoldSpinsAvailable == 0)
        {
            CollectPanelRect.MoveYTo(CollectPanelOfferY, 0.2f);
        }
    }

    private long PayWithoutHandler(long coins)
    {
        if (coins > 0)
        {
            RewardGrants.Pay(GameRun, coins, "Prize wheel");
        }
        return coins;
    }

    // Turns the disc the short way onto the nearest slot angle (nothing when it sits on one).
    private void SnapToSlot()
    {
        var angle = SpinnerPanel.NormalizedRotation;
        var delta = SlotAngles[NearestSlot(angle)] - angle;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        if (delta != 0f)
        {
            SetDiscRotation(SpinnerPanel.Rotation + delta);
        }
    }

    /// <summary>The first slot whose angle equals <paramref name="angle"/> within a millionth, or -1.</summary>
    private int MatchingSlot(float angle)
    {
        for (var i = 0; i < _finalAngles.Length; i++)
        {
            if (MathF.Abs(_finalAngles[i] - angle) <= 1e-6f * MathF.Max(MathF.Abs(_finalAngles[i]), MathF.Abs(angle)))
            {
                return i;
            }
        }
        return -1;
    }

    private static int NearestSlot(float angle)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < SlotAngles.Count; i++)
        {
            var d = MathF.Abs(SlotAngles[i] - angle) % 360f;
            d = MathF.Min(d, 360f - d);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
