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

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>The coin and its amount together (scene data); hidden between bursts.</summary>
    public ScreenObject burst = null!;

    public Image coin = null!;

    public Text amountText = null!;
#pragma warning restore IDE1006

    private Vector2 _rest;
    private bool _placed;

    public bool IsShowing => burst.ActiveSelf;

    /// <summary>The amount as the burst writes it: "+$1.00", as the cash display counts it.</summary>
    public static string Format(decimal coins) => "+$" + coins.ToString("F2", CultureInfo.InvariantCulture);

    public void Play(decimal coins)
    {
        if (!_placed)
        {
            _rest = burst.Transform.AnchoredPosition;
            _placed = true;
        }
        burst.SetActive(true);
        burst.Transform.AnchoredPosition = _rest;
        amountText.Value = Format(coins);
        coin.Color = coin.Color with { A = 1f };
        amountText.Color = amountText.Color with { A = 1f };
        burst.Transform.MoveTo(_rest + new Vector2(0f, -70f), Seconds).SetEase(Ease.OutCubic).OnComplete(() => burst.SetActive(false));
        coin.FadeTo(0f, Seconds).SetEase(Ease.InQuad);
        amountText.FadeTo(0f, Seconds).SetEase(Ease.InQuad);
        AudioController.LiveIn(GameRun)?.playSfx("coin", 2);
    }
}
