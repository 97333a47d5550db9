using VideoPoker.Evaluation;

namespace VideoPoker.Table;

/// <summary>
/// What the table writes for each hand category: the paytable rows and win labels show one set of
/// names in one style (<see cref="ForScreen"/>, with a short code for the smallest win labels);
/// the hand label under the cards has its own set (empty for the bonus categories).
/// </summary>
/// <remarks>
/// The screen names are upper case throughout; a plural of a rank keeps a small "s" ("FOUR 2s,
/// 3s, 4s") so it does not read as a spade.
/// </remarks>
public static class HandDisplayNames
{
    private static readonly string[] s_handLabelNames =
    [
        "ROYAL FLUSH", "STRAIGHT FLUSH", "FOUR OF A KIND", "FULL HOUSE", "FLUSH", "STRAIGHT",
        "THREE OF A KIND", "TWO PAIR", "JACKS OR BETTER", "TENS OR BETTER", "KINGS OR BETTER",
        "ROYAL FLUSH WITH JOKER", "FIVE OF A KIND", "FOUR DEUCES", "ROYAL FLUSH WITH WILDS",
    ];

    private static readonly string[] s_screenNames =
    [
        "ROYAL FLUSH", "STRAIGHT FLUSH", "FOUR OF A KIND", "FULL HOUSE", "FLUSH", "STRAIGHT",
        "THREE OF A KIND", "TWO PAIR", "JACKS OR BETTER", "TENS OR BETTER", "KINGS OR BETTER",
        "ROYAL FLUSH WITH JOKER", "FIVE OF A KIND", "FOUR DEUCES", "ROYAL FLUSH WITH WILDS", "FOUR ACES",
        "FOUR 2s, 3s, 4s", "FOUR 5s THRU Ks", "FOUR Ks, Qs, Js", "FOUR 2s THRU 10s", "FOUR ACES W/ 2, 3, 4",
        "FOUR 2s, 3s, 4s W/ A THRU 4", "FOUR ACES W/ 5 THRU K", "FOUR 2s, 3s, 4s W/ 5 THRU K",
        "EIGHTS OR BETTER", "FOUR ACES W/ K, Q, J", "FOUR Ks, Qs, Js W/ A, K, Q, J", "FOUR DEUCES W/ ACE",
        "FIVE OF A KIND W/ DEUCE", "HI ROYAL FLUSH", "LO ROYAL FLUSH", "FIVE ACES", "FIVE 3s, 4s, 5s",
        "FIVE 6s THRU Ks", "FOUR DEUCES W/ JOKER", "FOUR 5s THRU 10s", "FOUR ACES OR 8s",
        "FOUR 7s", "FOUR ACES W/ BLACK JACK", "FOUR 2s, 3s, 4s W/ BLACK JACK", "FOUR ACES OR JACKS", "PAIR OF ACES",
        "FOUR 2s, 3s, 4s W/ A THRU 4", "FOUR 5s THRU Ks W/ ACE", "FOUR JACKS",
    ];

    // At most three characters: "4K" four of a kind, "4A" four aces, a "+" for a kicker that pays more.
    private static readonly string[] s_codes =
    [
        "RF", "SF", "4K", "FH", "FL", "ST", "3K", "2P", "JB", "TB", "KB", "JRF", "5K", "4D", "WRF", "4A",
        "4K", "4K", "4K", "4K", "4A+", "4K+", "4A", "4K", "8B", "4A+", "4K+", "4D+", "5K+", "HRF", "LRF",
        "5A", "5K", "5K", "4D+", "4K", "4K", "4K", "4A+", "4K+", "4K", "AA", "4K+", "4K+", "4J",
    ];

    /// <summary>The name on a paytable row or a win label; empty for <c>NOTHING</c> and unknown values.</summary>
    public static string ForScreen(PokerHands.Hands hand) => Lookup(s_screenNames, hand);

    /// <summary>The name of a paytable row, as every screen and tool writes it (the same as <see cref="ForScreen"/>).</summary>
    public static string ForPaytable(PokerHands.Hands hand) => ForScreen(hand);

    /// <summary>The short code on a win label too narrow for the name ("FH", "4K", "4A+"); empty for <c>NOTHING</c>.</summary>
    public static string Code(PokerHands.Hands hand) => Lookup(s_codes, hand);

    /// <summary>Four of a kind and better: the wins the table celebrates.</summary>
    public static bool IsBigWin(PokerHands.Hands hand) => hand switch
    {
        PokerHands.Hands.NOTHING or PokerHands.Hands.FULLHOUSE or PokerHands.Hands.FLUSH or PokerHands.Hands.STRAIGHT
            or PokerHands.Hands.THREEOFAKIND or PokerHands.Hands.TWOPAIR or PokerHands.Hands.JACKSORBETTER
            or PokerHands.Hands.TENSORBETTER or PokerHands.Hands.KINGSORBETTER or PokerHands.Hands.EightsOrBetter
            or PokerHands.Hands.PairOfAces => false,
        _ => (int)hand is >= 0 and < (int)PokerHands.Hands.NOTHING,
    };

    /// <summary>The natural royal flushes, celebrated above every other win.</summary>
    public static bool IsRoyal(PokerHands.Hands hand) =>
        hand is PokerHands.Hands.ROYALFLUSH or PokerHands.Hands.HiRoyalFlush or PokerHands.Hands.LoRoyalFlush;


    /// <summary>The name on the hand label; empty for the bonus categories, <c>NOTHING</c> and unknown values.</summary>
    public static string ForHandLabel(PokerHands.Hands hand) => Lookup(s_handLabelNames, hand);

    private static string Lookup(string[] names, PokerHands.Hands hand)
    {
        var i = (int)hand;
        return i >= 0 && i < names.Length ? names[i] : "";
    }
}
