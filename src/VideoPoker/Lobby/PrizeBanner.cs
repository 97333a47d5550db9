using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The banner that names a wheel's prize when the wheel stops: it pops up over the wheel, counts
/// the amount up from nothing and plays the coin sound; it goes when the wheel is shown again.
/// </summary>
public sealed class PrizeBanner : Component
{
    /// <summary>How long the amount takes to count up, in seconds.</summary>
    public const float CountSeconds = 1.2f;

    /// <summary>The banner as a whole (scene data); hidden until a prize is announced.</summary>
    public ScreenObject Panel { get; set; } = null!;

    /// <summary>The amount, counted up ("$250").</summary>
    public Text AmountText { get; set; } = null!;

    /// <summary>The prize of the last announcement, in wallet coins.</summary>
    public long Coins { get; private set; }

    public bool IsShowing => Panel.ActiveSelf;

    /// <summary>The amount as the banner writes it: a dollar sign and the whole coins, as the cash display counts them.</summary>
    public static string Format(long coins) => "$" + coins.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Shows the banner for a prize of <paramref name="coins"/> wallet coins.</summary>
    public void Announce(long coins)
    {
        Coins = coins;
        Panel.SetActive(true);
        Panel.Transform.Scale = new System.Numerics.Vector2(0.4f, 0.4f);
        Panel.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        AmountText.Value = Format(0);
        Panel.TweenValue(AmountText, "count", 0f, coins, CountSeconds, v => AmountText.Value = Format((long)MathF.Round(v)))
            .SetEase(Ease.OutQuad)
            .OnComplete(() => AmountText.Value = Format(coins));
        AudioController.LiveIn(GameRun)?.PlaySfx("coin", 2);
    }

    /// <summary>Takes the banner down.</summary>
    public void Hide() => Panel.SetActive(false);
}
