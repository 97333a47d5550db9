using System.Collections;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>
/// The celebration of a big win (four of a kind and better): a banner over the felt with the
/// category's name and the hand's pay counting up to its amount, the coin sound ringing as it
/// counts. A royal flush gets the grand banner, a longer count and more coins.
/// </summary>
/// <remarks>
/// The count is the banner's own show; the balance is paid and shown at once as always. The
/// banner leaves by itself after a while, when clicked, or when the next game starts.
/// </remarks>
public sealed class BigWinBanner : Component
{
    public const float CountSeconds = 1.2f;
    public const float RoyalCountSeconds = 3f;
    public const float ShowSeconds = 3.5f;
    public const float RoyalShowSeconds = 7f;

    /// <summary>Seconds between two coin sounds while the pay counts up.</summary>
    public const float CoinEvery = 0.12f;

    /// <summary>The banner of a big win; <see cref="royalPanel"/> is the grand one of a royal flush.</summary>
    public ScreenObject Panel { get; set; } = null!;
    public ScreenObject RoyalPanel { get; set; } = null!;
    public Text Title { get; set; } = null!;
    public Text Amount { get; set; } = null!;
    public Text RoyalTitle { get; set; } = null!;
    public Text RoyalAmount { get; set; } = null!;

    private Routine? _show;

    public bool IsShowing => Panel.ActiveSelf || RoyalPanel.ActiveSelf;

    /// <summary>The pay the banner counts up to, in bet units.</summary>
    public long Target { get; private set; }

    /// <summary>Celebrates <paramref name="hand"/> paying <paramref name="pay"/> bet units; <paramref name="playSfx"/> rings the coins.</summary>
    public void Celebrate(PokerHands.Hands hand, long pay, Action<string, int> playSfx)
    {
        Dismiss();
        Target = pay;
        var royal = HandDisplayNames.IsRoyal(hand);
        var (shown, name, figure) = royal ? (RoyalPanel, RoyalTitle, RoyalAmount) : (Panel, Title, Amount);
        name.Value = HandDisplayNames.ForScreen(hand);
        figure.Value = Counting(0);
        shown.SetActive(true);
        _show = StartCoroutine(CountUp(figure, pay, royal, playSfx));
    }

    /// <summary>Takes the banner away (a click on it, the next game).</summary>
    public void Dismiss()
    {
        StopCoroutine(_show);
        _show = null;
        Engine.CancelDelayed(this, nameof(Dismiss));
        Panel.SetActive(false);
        RoyalPanel.SetActive(false);
    }

    /// <summary>
    /// The pay as the banner writes it: plain digits while it counts (a bare count, which the
    /// renderer paints ahead), written as credits ("4,000") once it has arrived.
    /// </summary>
    public static string Counting(long units) => units.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator CountUp(Text figure, long pay, bool royal, Action<string, int> playSfx)
    {
        var seconds = royal ? RoyalCountSeconds : CountSeconds;
        var elapsed = 0f;
        var nextCoin = 0f;
        while (elapsed < seconds)
        {
            // Fast at first, slowing towards the amount.
            var t = elapsed / seconds;
            var eased = 1f - ((1f - t) * (1f - t));
            figure.Value = Counting((long)(pay * (decimal)eased));
            if (elapsed >= nextCoin)
            {
                playSfx("coin", 3);
                nextCoin += royal ? CoinEvery / 2f : CoinEvery;
            }
            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }
        figure.Value = MoneyText.Credits(pay);
        playSfx("coin", 3);
        // The amount then stands until the banner's time is up (a delayed call, not a running routine).
        Engine.Schedule(this, Dismiss, nameof(Dismiss), (royal ? RoyalShowSeconds : ShowSeconds) - seconds, 0f);
    }
}
