/*
 * Turns a KindKey into the wording a strategy chart shows. HoldKinds.Build calls Of once for each
 * distinct key and stores the result as the kind's name. The key's family picks the sentence and
 * also decides what A, B and C mean, so each arm must read them the way HoldClassifier (or Build,
 * for five cards) filled them in. Optional parts come back as an empty string or with their own
 * leading comma or space, which lets them be appended without further checks. There is no mutable
 * state.
 */
using VideoPoker.Evaluation;

namespace VideoPoker.Strategy;

/// <summary>How a chart writes each kind of hold: "4 to a royal flush", "2 deuces: a pair of J-A".</summary>
internal static class HoldKindNames
{
    /// <summary>
    /// Indexed by a number of cards, 0 to 5. Draws pass all held cards, wild ones included: three
    /// suited royal cards and one wild card read "4 to a royal flush". Unsuited cards pass only the
    /// natural ones.
    /// </summary>
    private static readonly string[] s_counts = ["0", "1", "2", "3", "4", "5"];

    /// <summary>
    /// Indexed by the numeric value of PokerHands.Hands, so the order must follow that enum. A
    /// category past the end falls back to its enum name in Category.
    /// </summary>
    private static readonly string[] s_categories =
    [
        "royal flush", "straight flush", "four of a kind", "full house", "flush", "straight", "three of a kind", "two pair",
        "jacks or better", "tens or better", "kings or better", "royal flush with joker", "five of a kind", "four deuces",
        "royal flush with wilds", "four aces", "four 2-4", "four 5-K", "four K-J", "four 2-T", "four aces with 2-4",
        "four 2-4 with A-4", "four aces with 5-K", "four 2-4 with 5-K", "eights or better", "four aces with K-J",
        "four K-J with A-J", "four deuces with an ace", "five of a kind with a deuce", "high royal flush", "low royal flush",
        "five aces", "five 3-5", "five 6-K", "four deuces with a joker", "four 5-T", "four aces or 8s", "four 7s",
        "four aces with a black jack", "four 2-4 with a black jack", "four aces or jacks", "a pair of aces",
        "four 2-4 with A-4", "four 5-K with an ace", "four jacks with a black jack",
    ];

    /// <summary>The name of the kind of <paramref name="key"/> for a variant with <paramref name="classes"/>.</summary>
    public static string Of(KindKey key, RankClasses classes, WildNames wilds)
    {
        // The prefix ends in a colon because the rest of the name follows it; a hold of wild cards
        // alone calls wilds.Of directly to avoid that.
        var wild = key.Wilds == 0 ? "" : wilds.Of(key.Wilds, key.Jokers) + ": ";
        // Only the draws and unsuited cards use this, as A is a count of high cards just for them.
        // When no pair pays it stays empty rather than saying "no high card".
        var high = classes.HasHighCards ? HighCards(key.A) : "";
        return key.Family switch
        {
            HoldFamily.DiscardEverything => "discard everything",
            HoldFamily.WildCardsOnly => wilds.Of(key.Wilds, key.Jokers) + " alone",
            HoldFamily.MadeHand => wild + "made " + Category(key.A),
            HoldFamily.FiveCardsNoWin => wild + "all 5 cards, no win",
            HoldFamily.FourOfAKind => "four " + Ranks(classes, key.A, "of a kind"),
            HoldFamily.ThreeOfAKind => wild + Of(3 + key.Wilds) + " " + Ranks(classes, key.A, "of a kind")
                + (key.B > 0 ? " + a kicker" + Kicker(classes, key.B - 1) : key.C > 0 ? " + " + Others(key.C) : ""),
            HoldFamily.TwoPair => "two pair",
            HoldFamily.Pair => wild + (key.Wilds == 0 ? "a pair" + Of(classes, key.A) : Of(2 + key.Wilds) + " " + Ranks(classes, key.A, "of a kind"))
                + (key.C > 0 ? " + " + Others(key.C) : ""),
            HoldFamily.RoyalFlushDraw => wild + s_counts[key.Held] + " to a royal flush" + high + Gaps(key.Held, key.B),
            HoldFamily.LowRoyalFlushDraw => wild + s_counts[key.Held] + " to a low royal flush" + high + Gaps(key.Held, key.B),
            HoldFamily.StraightFlushDraw => wild + s_counts[key.Held] + " to a straight flush" + high + Gaps(key.Held, key.B),
            HoldFamily.FlushDraw => wild + s_counts[key.Held] + " to a flush" + high,
            HoldFamily.StraightDraw => wild + s_counts[key.Held] + " to a straight" + high + Gaps(key.Held, key.B),
            HoldFamily.SingleCard => wild + RankClasses.SingleName(key.A) + (key.Wilds == 0 ? " alone" : ""),
            HoldFamily.UnsuitedCards => wild + s_counts[key.Held - key.Wilds] + " unsuited cards" + high
                + (key.B == 0 ? ", no straight" : Gaps(key.Held, key.B - 1)),
            _ => throw new ArgumentOutOfRangeException(nameof(key), key.Family, "Not a hold family."),
        };
    }

    /// <summary>The readable name of a hand category: "full house", "four aces with 2-4".</summary>
    public static string Category(int category) =>
        (uint)category < (uint)s_categories.Length ? s_categories[category] : ((PokerHands.Hands)category).ToString();

    /// <summary>
    /// Counts a group with its wild cards added: a natural pair and one wild card give 2 + 1,
    /// "three".
    /// </summary>
    private static string Of(int count) => count switch
    {
        3 => "three",
        4 => "four",
        5 => "five",
        _ => s_counts[count],
    };

    /// <summary>
    /// A class without a name leaves plain "a pair"; a named one gives "a pair of J-A".
    /// </summary>
    private static string Of(RankClasses classes, int rankClass) =>
        classes.NameOf(rankClass) is { Length: > 0 } name ? " of " + name : "";

    /// <summary>
    /// The class name replaces the fallback words: "three J-A" or "three of a kind".
    /// </summary>
    private static string Ranks(RankClasses classes, int rankClass, string otherwise) =>
        classes.NameOf(rankClass) is { Length: > 0 } name ? name : otherwise;

    /// <summary>
    /// Takes the class itself, so the caller subtracts the one that HoldClassifier adds to keep 0
    /// for "no kicker".
    /// </summary>
    private static string Kicker(RankClasses classes, int rankClass) =>
        classes.NameOf(rankClass) is { Length: > 0 } name ? " of " + name : "";

    /// <summary>
    /// Natural cards held outside the group: a pair among four natural cards leaves 2.
    /// </summary>
    private static string Others(int count) => count == 1 ? "1 other card" : $"{count} other cards";

    private static string HighCards(int count) => count switch
    {
        0 => ", no high card",
        1 => ", 1 high card",
        _ => $", {count} high cards",
    };

    // The gaps of a straight draw (see HoldClassifier): four cards with none are open-ended.
    private static string Gaps(int held, int gaps) => (held, gaps) switch
    {
        (4, 0) => ", open-ended",
        (4, 1) => ", inside",
        (_, 0) => ", no gap",
        (_, 1) => ", 1 gap",
        _ => $", {gaps} gaps",
    };
}
