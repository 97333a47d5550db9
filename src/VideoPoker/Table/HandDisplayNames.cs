using VideoPoker.Evaluation;

namespace VideoPoker.Table;

/// <summary>
/// What the table writes for each hand category: the paytable rows and win boxes use one set of
/// names, the hand label under the cards another (empty for the bonus categories).
/// </summary>
public static class HandDisplayNames
{
    private static readonly string[] s_paytableNames =
    [
        "Royal Flush", "Straight Flush", "Four Of A Kind", "FULL HOUSE", "FLUSH", "STRAIGHT",
        "THREE OF A KIND", "TWO PAIR", "JACKS OR BETTER", "TENS OR BETTER", "KINGS OR BETTER",
        "ROYAL FLUSH JOKER", "FIVE OF A KIND", "FOUR DEUCES", "ROYAL FLUSH WiTH WILDS", "FOUR As",
        "FOUR 2s,3s,4s", "Four 5s Thru Ks", "Four Ks,Qs,Js", "Four 2s Thru 10s", "Four As THRU 4",
        "Four 2s,3s,4s W/ A,2,3,4", "Four As W/ 5 THRU Ks", "Four 2s,3s,4s W/ 5 THRU Ks",
        "EIGHTS OR BETTER", "FOUR As,Ks,Qs,Js", "FOUR As,Ks,Qs,Js W/ A,K,Q,J", "Four Deuces W/ Ace",
        "Five of A King W/ Deuce", "Hi Royal Flush", "Lo Royal Flush", "Five Aces", "Five 3s,4s,5s",
        "Five 6s THRU Ks", "Four Deuces W/ Joker", "Four 5s THRU 10s", "Four Aces Or Eights",
        "Four Sevens", "Four A W/ BJ", "Four 2s,3s,4s W/ BJ", "Four As Or Js", "Pair Of Aces",
        "Four 2s,3s,4s W/ A THRU 4", "Four 5s THRU Ks W/ A", "Four Of a Kind with BJ",
    ];

    private static readonly string[] s_handLabelNames =
    [
        "ROYAL FLUSH", "STRAIGHT FLUSH", "FOUR OF A KIND", "FULL HOUSE", "FLUSH", "STRAIGHT",
        "THREE OF A KIND", "TWO PAIR", "JACKS OR BETTER", "TENS OR BETTER", "KINGS OR BETTER",
        "ROYAL FLUSH WITH JOKER", "FIVE OF A KIND", "FOUR DEUCES", "ROYAL FLUSH WITH WILDS",
    ];

    /// <summary>The name on a paytable row or win box; empty for <c>NOTHING</c> and unknown values.</summary>
    public static string ForPaytable(PokerHands.Hands hand) => Lookup(s_paytableNames, hand);

    /// <summary>The name on the hand label; empty for the bonus categories, <c>NOTHING</c> and unknown values.</summary>
    public static string ForHandLabel(PokerHands.Hands hand) => Lookup(s_handLabelNames, hand);

    private static string Lookup(string[] names, PokerHands.Hands hand)
    {
        var i = (int)hand;
        return i >= 0 && i < names.Length ? names[i] : "";
    }
}
