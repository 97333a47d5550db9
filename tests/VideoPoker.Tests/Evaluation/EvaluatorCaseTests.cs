/*
 * Pins down PokerHands.Evaluate with hand-picked hands, then with random ones. Unlike
 * CalculateHandValue, Evaluate is given the variant as an argument, so these tests need no table,
 * deck manager or log. The table of cases fixes the exact category at the borders between rows,
 * where a kicker, a wild card or the order of the rows decides. The random walk cannot tell which
 * category is right, only that it belongs to the variant, so the two tests complement each other.
 */
using VideoPoker.Evaluation;
using static VideoPoker.Evaluation.CurrentGameType;
using static VideoPoker.Evaluation.PokerHands.Hands;

namespace VideoPoker.Tests.Evaluation;

/// <summary>
/// In the cases without wild cards, an ace is high or low but never in the middle: A 2 3 4 5 runs,
/// K A 2 3 4 does not. The lowest paying pair moves with the variant, so a pair of tens is nothing
/// in Jacks or Better and pays in Tens or Better. kNone and numbers outside the enum are judged as
/// Jacks or Better. Kickers split fours of a kind: in Double Double Bonus four aces with a 3 and
/// four aces with a king are separate rows, while Bonus Poker Deluxe ignores the ace beside four
/// nines.
/// </summary>
public class EvaluatorCaseTests
{
    /// <summary>
    /// With wild cards, the hand takes the highest row it can reach. Two jokers with A 3 5 fill in
    /// 2 and 4 for a straight; with A 3 9 no run of five fits, so they give three of a kind. Four
    /// deuces keep their own row although they could also make five of a kind. A wild card in its
    /// natural place does not spoil a royal: in One Eyed Jack, A K Q J T all of hearts is natural,
    /// but the jack of hearts among spades makes it a royal with wilds.
    /// </summary>
    [Theory]
    // Jacks or Better and its relatives.
    [InlineData(kJacksOrBetter, "As Ks Qs Js Ts", ROYALFLUSH)]
    [InlineData(kJacksOrBetter, "Ts Qs As Js Ks", ROYALFLUSH)]
    [InlineData(kJacksOrBetter, "As 2s 3s 4s 5s", STRAIGHTFLUSH)]
    [InlineData(kJacksOrBetter, "Ts Jd Qs Kh As", STRAIGHT)]
    [InlineData(kJacksOrBetter, "Kc As 2d 3h 4s", NOTHING)]
    [InlineData(kJacksOrBetter, "Th Td 3c 5d 8s", NOTHING)]
    [InlineData(kJacksOrBetter, "Ah Ad 3c 5d 8s", JACKSORBETTER)]
    [InlineData(kJacksOrBetter, "Qh Qd 3c 5d 8s", JACKSORBETTER)]
    [InlineData(kJacksOrBetter, "5c 5d 5h 9s 9c", FULLHOUSE)]
    [InlineData(kJacksOrBetter, "5c 5d 9h 9s 9c", FULLHOUSE)]
    [InlineData(kJacksOrBetter, "5c 5d 5h 9s Kc", THREEOFAKIND)]
    [InlineData(kJacksOrBetter, "5c 5d 9h 9s Kc", TWOPAIR)]
    [InlineData(kJacksOrBetter, "5c 6d 7h 8s 8c", NOTHING)]
    [InlineData(kNone, "Ah Ad 3c 5d 8s", JACKSORBETTER)]
    [InlineData((CurrentGameType)99, "As Ks Qs Js Ts", ROYALFLUSH)]
    [InlineData((CurrentGameType)(-1), "5c 5d 5h 9s 9c", FULLHOUSE)]
    [InlineData(kTensOrBetter, "9c 9d 2h 5s Kc", NOTHING)]
    [InlineData(kTensOrBetter, "Tc Td 2h 5s Kc", TENSORBETTER)]
    [InlineData(kEightsOrBetter, "8c 8d 2h 5s Kc", EightsOrBetter)]
    [InlineData(kEightsOrBetter, "7c 7d 2h 5s Kc", NOTHING)]
    [InlineData(kTripleBonusPoker, "Kc Kd 2h 5s 9c", KINGSORBETTER)]
    [InlineData(kTripleBonusPokerPlus, "Jc Jd 2h 5s 9c", NOTHING)]
    // Bonus four of a kind.
    [InlineData(kBonusPoker, "5c 5d 5h 9s 9c", FULLHOUSE)]
    [InlineData(kBonusPoker, "3c 3d 3h 3s Ac", Four2s3s4s)]
    [InlineData(kBonusPokerDeluxe, "9c 9d 9h 9s Ac", FOUROFAKIND)]
    [InlineData(kDoubleDoubleBonusPoker, "Ac Ad Ah As 3c", FourAces2through4)]
    [InlineData(kDoubleDoubleBonusPoker, "Ac Ad Ah As Kc", FourAcesWith5ThroughKings)]
    [InlineData(kDoubleDoubleBonusPoker, "3c 3d 3h 3s Ac", Four2Through4WithAThrough4)]
    [InlineData(kDoubleDoubleBonusPoker, "3c 3d 3h 3s 9c", Four2Through4With5ThroughKings)]
    [InlineData(kDoubleDoubleBonusPoker, "9c 9d 9h 9s Ac", Four5sThroughKings)]
    [InlineData(kDoubleDoubleDrawPoker, "Ac Ad Ah As 7c", FourAces)]
    [InlineData(kDoubleDoubleDrawPoker, "3c 3d 3h 3s 2c", Four2Through4WithAThrough4)]
    [InlineData(kTripleDoubleBonusPoker, "Ac Ad Ah As Qc", FourAcesKQJ)]
    [InlineData(kTripleDoubleBonusPoker, "Qc Qd Qh Qs 5c", FourKsQsJs)]
    [InlineData(kTripleDoubleBonusPoker, "Qc Qd Qh Qs Ac", FourKsQsJsWithAKQJ)]
    [InlineData(kDoubleDoubleBonusPlus, "9c 9d 9h 9s Ac", Four5sThroughKingsWithAce)]
    [InlineData(kAcesEights, "8c 8d 8h 8s Ac", FourAcesOrEights)]
    [InlineData(kAcesEights, "7c 7d 7h 7s Ac", FourSevens)]
    [InlineData(kAcesEights, "6c 6d 6h 6s Ac", FOUROFAKIND)]
    [InlineData(kTwoWayRoyal, "Ts Js Qs Ks As", HiRoyalFlush)]
    [InlineData(kTwoWayRoyal, "2s 3s 4s 5s 6s", LoRoyalFlush)]
    [InlineData(kTwoWayRoyal, "As 2s 3s 4s 5s", STRAIGHTFLUSH)]
    // Black Jack Bonus Poker: the black jacks are wild except in the bonus four of a kind rows.
    [InlineData(kBlackJackBonusPoker, "Ac Ad Ah As Jc", FourAcesWithBlackJack)]
    [InlineData(kBlackJackBonusPoker, "Ac Ad Ah As Jh", FourAcesOrJacks)]
    [InlineData(kBlackJackBonusPoker, "Ac Ad Ah As 5c", FourAcesOrJacks)]
    [InlineData(kBlackJackBonusPoker, "3c 3d 3h 3s Js", Four2s3s4sWithBlackJack)]
    [InlineData(kBlackJackBonusPoker, "Jc Jd Jh Js 5c", FourOfAKindWithBlackJack)]
    [InlineData(kBlackJackBonusPoker, "Ac Ad Ah Jc 5d", FOUROFAKIND)]
    [InlineData(kBlackJackBonusPoker, "As Ks Qs Js Ts", ROYALFLUSH)]
    [InlineData(kBlackJackBonusPoker, "Ah Kh Qh Jc Th", STRAIGHTFLUSH)]
    [InlineData(kBlackJackBonusPoker, "Kh Kd Jc Js 5h", FOUROFAKIND)]
    // Deuces Wild.
    [InlineData(kDeucesWild, "As Ks Qs 2d 2c", ROYALFLUSHWITHWILDS)]
    [InlineData(kDeucesWild, "As Ts Js Qs 2d", ROYALFLUSHWITHWILDS)]
    [InlineData(kDeucesWild, "2s Ts Js Qs Ks", ROYALFLUSHWITHWILDS)]
    [InlineData(kDeucesWild, "As Js Qs Ks 2s", ROYALFLUSHWITHWILDS)]
    [InlineData(kDeucesWild, "Ah Kd Qc 2d 2c", STRAIGHT)]
    [InlineData(kDeucesWild, "Ah Td Jc Qs 2c", STRAIGHT)]
    [InlineData(kDeucesWild, "2c 2d 2h 3s Kc", FOUROFAKIND)]
    [InlineData(kDeucesWild, "7c 7d 2h 2s Kc", FOUROFAKIND)]
    [InlineData(kDeucesWild, "Kc Kd Kh 2s 2c", FIVEOFAKIND)]
    [InlineData(kDeucesWild, "2c 2d 2h 2s Ac", FOURDEUCES)]
    [InlineData(kDeucesWild, "2c 2d 5h 6s 7c", STRAIGHT)]
    [InlineData(kDeucesWild, "Ah 2d 3c 4s 5h", STRAIGHT)]
    [InlineData(kDeucesWild, "Kh 2d Ac 3s 4h", NOTHING)]
    [InlineData(kDeucesWild, "5h 6h 2d 8h 9h", STRAIGHTFLUSH)]
    [InlineData(kDeucesWild, "5h 5d 2d 8h 8c", FULLHOUSE)]
    [InlineData(kDeucesWild, "5h 7h 2d 9h Kh", FLUSH)]
    [InlineData(kDeucesWild, "5h 5d 2d 9h Kh", THREEOFAKIND)]
    [InlineData(kDeucesWild, "5h 7d 2d 9h Kh", NOTHING)]
    [InlineData(kDeucesWild, "Ac Ad 5h 8s 9c", NOTHING)]
    [InlineData(kDeucesWild, "As Ks Qs Js Ts", ROYALFLUSH)]
    [InlineData(kBonusDeucesWild, "Ac Ad Ah 2s 2c", FiveAces)]
    [InlineData(kBonusDeucesWild, "7c 7d 7h 2s 2c", Five6sThroughKings)]
    [InlineData(kBonusDeucesWild, "3c 3d 3h 2s 2c", Five3s4s5s)]
    [InlineData(kBonusDeucesWild, "2c 2d 2h 2s Ac", FourDeucesAce)]
    [InlineData(kBonusDeucesWild, "2c 2d 2h 2s Kc", FOURDEUCES)]
    [InlineData(kSuperBonusDeucesWild, "Kc Kd Kh 2s 2c", FiveOfAKindDeuce)]
    [InlineData(kSuperBonusDeucesWild, "Ac Ad Ah As 2c", FiveOfAKindDeuce)]
    [InlineData(kDJWild, "2c 2d 2h 2s X", FourDeucesJoker)]
    [InlineData(kDJWild, "Kc Kd 2h 2s X", FIVEOFAKIND)]
    [InlineData(kDJWild, "As Ks 2h 2s X", ROYALFLUSHWITHWILDS)]
    // Jokers.
    [InlineData(kJokerPoker, "Kc Kd Kh Ks X", FIVEOFAKIND)]
    [InlineData(kJokerPoker, "As Ks Qs Js X", ROYALFLUSHJOKER)]
    [InlineData(kJokerPoker, "As Ts Js Qs X", ROYALFLUSHJOKER)]
    [InlineData(kJokerPoker, "2s 7s 9s Js X", FLUSH)]
    [InlineData(kJokerPoker, "Ac X 3d 5h 8c", KINGSORBETTER)]
    [InlineData(kJokerPoker, "Kc X 3d 5h 8c", KINGSORBETTER)]
    [InlineData(kJokerPoker, "Qc X 3d 5h 8c", NOTHING)]
    [InlineData(kJokerPoker, "Qc X Jd Th 8c", STRAIGHT)]
    [InlineData(kJokerPoker, "Qc X Qd Th Tc", FULLHOUSE)]
    [InlineData(kJokerPoker, "9c X 9d 5h 5c", FULLHOUSE)]
    [InlineData(kJokerPoker, "9c X Kd 5h 5c", THREEOFAKIND)]
    [InlineData(kJokerPokerAcesOrBetter, "Ac X 3d 5h 8c", PairOfAces)]
    [InlineData(kJokerPokerAcesOrBetter, "Kc X 3d 5h 8c", NOTHING)]
    [InlineData(kDoubleJokerPoker, "Kc Kd Kh X X", FIVEOFAKIND)]
    [InlineData(kDoubleJokerPoker, "Ac Ad 3h 5s 8c", NOTHING)]
    [InlineData(kDoubleJokerPoker, "Ac X 3h 5s X", STRAIGHT)]
    [InlineData(kDoubleJokerPoker, "Ac X 3h 9s X", THREEOFAKIND)]
    [InlineData(kDoubleJokerPoker, "As X Qs Js X", ROYALFLUSHJOKER)]
    [InlineData(kDeucesJokerPoker, "2c 2d 2h 2s X", FourDeucesJoker)]
    [InlineData(kDeucesJokerPoker, "2c 2d 2h 2s Ac", FOURDEUCES)]
    [InlineData(kDeucesJokerPoker, "As Ks Qs Js X", ROYALFLUSHJOKER)]
    [InlineData(kDeucesJokerPoker, "As Ks Qs Js 2d", ROYALFLUSHJOKER)]
    [InlineData(kDeucesJokerPoker, "As Ks Qs Js Ts", ROYALFLUSH)]
    // One Eyed Jack: the jacks of hearts and spades are wild.
    [InlineData(kOneEyedJack, "Kc Kd Kh Jh Js", FIVEOFAKIND)]
    [InlineData(kOneEyedJack, "Kc Kd Kh Jd Jh", FOUROFAKIND)]
    [InlineData(kOneEyedJack, "Ah Kh Qh Jh Th", ROYALFLUSH)]
    [InlineData(kOneEyedJack, "As Ks Qs Jh Ts", ROYALFLUSHWITHWILDS)]
    [InlineData(kOneEyedJack, "Kc Kd Kh Jc 5d", THREEOFAKIND)]
    [InlineData(kOneEyedJack, "Kc Kd 7h 7c 5d", TWOPAIR)]
    public void ClassifiesTheHand(CurrentGameType variant, string hand, PokerHands.Hands expected) =>
        Assert.Equal(expected, PokerHands.Evaluate(variant, Hand.Of(hand)));

    [Fact]
    public void AHandThatIsNotFiveCardsIsNothing()
    {
        // Four cards towards a royal flush earn nothing, since the count is checked before any
        // category.
        Assert.Equal(NOTHING, PokerHands.Evaluate(kJacksOrBetter, Hand.Of("As Ks Qs Js")));
        // The first five cards are a royal flush, so this fails if the sixth is merely ignored.
        Assert.Equal(NOTHING, PokerHands.Evaluate(kJacksOrBetter, Hand.Of("As Ks Qs Js Ts 9s")));
    }

    [Fact]
    public void EveryVariantReturnsOnlyItsOwnCategories()
    {
        // The first passing test decides and every list ends in NOTHING, so a variant can only
        // return a category of its own list: walk a spread of hands and check.
        var random = new Random(7);
        // Takes in each member of the enum, kNone too, so a newly added variant is tested without
        // a change here. All variants draw from the one generator, so a new one also shifts the
        // hands dealt to those after it; the fixed seed otherwise repeats the same hands.
        foreach (var variant in Enum.GetValues<CurrentGameType>())
        {
            // The variant's own deck is used, so jokers turn up only where that deck holds them.
            var deck = VariantDeck.CardsFor(variant);
            // NOTHING is added because a losing hand is a valid answer for each variant though it
            // is no paying category.
            var allowed = PokerHands.CategoriesOf(variant).Append(NOTHING).ToHashSet();
            for (var i = 0; i < 20000; i++)
            {
                // Sorting by a random key shuffles the deck, and taking five from the front deals
                // without putting cards back, so no card of the deck comes up twice in a hand.
                var hand = deck.OrderBy(_ => random.Next()).Take(5).ToArray();
                Assert.Contains(PokerHands.Evaluate(variant, hand), allowed);
            }
        }
    }
}
