using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Play.Simulation;

/// <summary>The hold choosers of the policies: the advisor's best hold, each card at even odds, or nothing held.</summary>
public static class HoldChoosers
{
    /// <summary>
    /// The hold the advisor rates best for the variant's own paytable (ties to the one it lists
    /// first). Waits for the variant's analysis to be built (a fraction of a second).
    /// </summary>
    public static HoldChooser Best(CurrentGameType variant) => Best(Paytable.Of(variant));

    /// <summary>The hold the advisor rates best for <paramref name="paytable"/>; waits for its analysis.</summary>
    public static HoldChooser Best(Paytable paytable)
    {
        var advisor = new HoldAdvisor(paytable).WaitUntilReady();
        return (hand, bet, _) => advisor.TryGetBestHold(hand, bet, out var best)
            ? best.Mask
            : throw new InvalidOperationException($"The advisor has no hold for {PlayerHand.CardText(hand.Select(c => (Card?)c).ToArray())}");
    }

    /// <summary>The chooser of <paramref name="policy"/>.</summary>
    public static HoldChooser For(HoldPolicy policy, CurrentGameType variant) => For(policy, Paytable.Of(variant));

    /// <summary>The chooser of <paramref name="policy"/> at a table paying by <paramref name="paytable"/>.</summary>
    public static HoldChooser For(HoldPolicy policy, Paytable paytable) => policy switch
    {
        HoldPolicy.Best => Best(paytable),
        HoldPolicy.Random => Random,
        _ => None,
    };

    /// <summary>Holds nothing.</summary>
    public static HoldChooser None { get; } = static (_, _, _) => 0;

    /// <summary>Holds each card with even odds, drawn from the game's own random source (so a run repeats exactly).</summary>
    public static HoldChooser Random { get; } = static (_, _, random) => random.Range(0, 32);
}
