using System.Globalization;
using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// A coin that jumps out of the bonus chest with the amount it gives ("+$1.00"), rises and
/// fades, with the coin sound: what collecting the chest adds, seen where it was collected.
/// </summary>
public sealed class CoinBurst : Component
{
    public const float Seconds = 0.9f;

    /// <summary>The coin and its amount together (scene data); hidden between bursts.</summary>
    public ScreenObject Burst { get; set; } = null!;

    public Image Coin { get; set; } = null!;

    public Text AmountText { get; set; } = null!;

    private Vector2 _rest;
    private bool _placed;

    public bool IsShowing => Burst.ActiveSelf;

    /// <summary>The amount as the burst writes it: "+$1.00", as the cash display counts it.</summary>
    public static string Format(decimal coins) => "+$" + coins.ToString("F2", CultureInfo.InvariantCulture);

    public void Play(decimal coins)
    {
        if (!_placed)
        {
            _rest = Burst.Transform.AnchoredPosition;
            _placed = true;
        }
        Burst.SetActive(true);
        Burst.Transform.AnchoredPosition = _rest;
        AmountText.Value = Format(coins);
        Coin.Color = Coin.Color with { A = 1f };
        AmountText.Color = AmountText.Color with { A = 1f };
        Burst.Transform.MoveTo(_rest + new Vector2(0f, -70f), Seconds).SetEase(Ease.OutCubic).OnComplete(() => Burst.SetActive(false));
        Coin.FadeTo(0f, Seconds).SetEase(Ease.InQuad);
        AmountText.FadeTo(0f, Seconds).SetEase(Ease.InQuad);
        AudioController.LiveIn(GameRun)?.PlaySfx("coin", 2);
    }
}
