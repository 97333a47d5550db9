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

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>The banner as a whole (scene data); hidden until a prize is announced.</summary>
    public ScreenObject panel = null!;

    /// <summary>The amount, counted up ("$250").</summary>
    public Text amountText = null!;
#pragma warning restore IDE1006

    /// <summary>The prize of the last announcement, in wallet coins.</summary>
    public long Coins { get; private set; }

    public bool IsShowing => panel.ActiveSelf;

    /// <summary>The amount as the banner writes it: a dollar sign and the whole coins, as the cash display counts them.</summary>
    public static string Format(long coins) => "$" + coins.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Shows the banner for a prize of <paramref name="coins"/> wallet coins.</summary>
    public void Announce(long coins)
    {
        Coins = coins;
        panel.SetActive(true);
        panel.Transform.Scale = new System.Numerics.Vector2(0.4f, 0.4f);
        panel.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        amountText.Value = Format(0);
        panel.TweenValue(amountText, "count", 0f, coins, CountSeconds, v => amountText.Value = Format((long)MathF.Round(v)))
            .SetEase(Ease.OutQuad)
            .OnComplete(() => amountText.Value = Format(coins));
        AudioController.LiveIn(GameRun)?.playSfx("coin", 2);
    }

    /// <summary>Takes the banner down.</summary>
    public void Hide() => panel.SetActive(false);
}
