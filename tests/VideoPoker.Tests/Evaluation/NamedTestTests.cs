/*
 * Finds the PokerHands predicates by name through reflection and checks them in two ways: against
 * PokerHands.Passes on random hands, and against a table of chosen hands with known answers. The
 * first shows that a named method and the step of the same name agree, the second that the answer
 * itself is right. Find turns a name into a delegate for both, and the hands go in sorted by rank.
 * The remaining tests call the wild-card helpers directly, without reflection.
 */
using System.Reflection;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Tests.Cards;
using static VideoPoker.Evaluation.CurrentGameType;

namespace VideoPoker.Tests.Evaluation;

/// <summary>The evaluator's yes/no tests, called by name on rank-sorted hands under the selected variant.</summary>
public sealed class NamedTestTests
{
    /// <summary>
    /// Matches the signature of the predicates exactly so that Find can bind to them. A
    /// ReadOnlySpan cannot be boxed, so MethodInfo.Invoke with its object array could not pass the
    /// hand.
    /// </summary>
    private delegate bool HandTestMethod(CurrentGameType gameType, ReadOnlySpan<Card> rankSortedHand);

    /// <summary>
    /// Each string must name a PokerHands method and, once IsHand is cut off, a HandTest member as
    /// well. The list is kept by hand: a predicate missing from it gets no random comparison.
    /// </summary>
    public static readonly TheoryData<string> AllNames = new(
    [
        "IsHandRoyalFlush", "IsHandStraightFlush", "IsHandFourOfAKind", "IsHandFullHouse", "IsHandFlush", "IsHandStraight",
        "IsHandThreeOfAKind", "IsHandTwoPair", "IsHandJacksOrBetter", "IsHandKingsOrBetter", "IsHandTensOrBetter",
        "IsHandEightsOrBetter", "IsHandPairOfAces", "IsHandHiRoyalFlush", "IsHandLoRoyalFlush",
        "IsHandStraightWithWilds", "IsHandFiveOfAKind", "IsHandFiveOfAKindWithDeuce", "IsHandFiveAces", "IsHandFive3s4s5s",
        "IsHandFive6sThroughKings", "IsHandRoyalFlushWithWilds", "IsHandRoyalFlushWithJoker", "IsHandFourDeuce",
        "IsHandFourDeuceWithA", "IsHandFourDeuceWithJoker",
        "IsHandFourOfAces", "IsHandFour2s3s4s", "IsHandFour5sThroughKings", "IsHandFourKsQsJs", "IsHandFour2sThroughTens",
        "IsHandFour5sThroughTens", "IsHandFourOfAcesOrEights", "IsHandFourOfSevens", "IsHandFourOfAcesOrJacks",
        "IsHandFourOfAKindWithBlackJack", "IsHandFourAces2through4", "IsHandFour2Through4WithAThrough4",
        "IsHandFour2s3s4sWithAthrough4", "IsHandFourAcesWith5ThroughKings", "IsHandFour2Through4With5ThroughK",
        "IsHandFourAcesWithKQJ", "IsHandFourKsQsJsWithAKQJ", "IsHandFour5sThroughKingsWithAce", "IsHandFourAcesWithBlackJack",
        "IsHandFour2s3s4sWithBlackJack",
    ]);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryTestExistsUnderItsNameAndAgreesWithTheEvaluatorsStep(string name)
    {
        var method = Find(name);
        // Cuts the prefix, so IsHandFlush becomes HandTest.Flush. Enum.Parse throws when there is
        // no such member, which fails the case for that name.
        var step = Enum.Parse<HandTest>(name["IsHand".Length..]);
        var random = new Random(name.GetHashCode(StringComparison.Ordinal));
        // Mixes a variant without wild cards with ones where twos, jokers or certain jacks are
        // wild, since the same predicate can answer differently for the same cards in each.
        foreach (var variant in new[] { kJacksOrBetter, kDeucesWild, kJokerPoker, kDoubleJokerPoker, kOneEyedJack, kBlackJackBonusPoker, kDeucesJokerPoker })
        {
            var deck = VariantDeck.CardsFor(variant);
            for (var i = 0; i < 300; i++)
            {
                // Ordering the deck by a random key and taking five deals without replacement, so
                // no card turns up more often than the deck holds it.
                var hand = deck.OrderBy(_ => random.Next()).Take(5).ToArray();
                // The predicates take rank-sorted cards; an unsorted deal would fall outside what
                // they accept, and a difference would then prove nothing.
                Array.Sort(hand, Card.GetAscendingRankComparer());
                // With 300 deals in seven variants, each name gets 2100 comparisons. Rare hands
                // may not come up among them, and two sides that agree can still both be wrong, so
                // the chosen rows below pin down the actual answers.
                Assert.Equal(PokerHands.Passes(step, variant, hand), method(variant, hand));
            }
        }
    }

    /// <summary>
    /// The natural rows fix the edges of each rule. An ace passes every "or better" threshold,
    /// while queens fail KingsOrBetter and nines fail TensOrBetter. A joker pairs the best single
    /// card, so a lone king with X passes KingsOrBetter and a lone queen does not. Ace to five is a
    /// straight, but king, ace, two, three, four does not wrap round. Ace, jack, queen, king and X
    /// in one suit is a StraightFlush and not a RoyalFlush, because the plain royal accepts no wild
    /// card.
    /// </summary>
    [Theory]
    // Natural hands.
    [InlineData("IsHandJacksOrBetter", kJacksOrBetter, "Qh Qd 3c 5d 8s", true)]
    [InlineData("IsHandKingsOrBetter", kJacksOrBetter, "Qh Qd 3c 5d 8s", false)]
    [InlineData("IsHandTensOrBetter", kJacksOrBetter, "Ah Ad 3c 5d 8s", true)]
    [InlineData("IsHandEightsOrBetter", kJacksOrBetter, "Ah Ad 3c 5d 8s", true)]
    [InlineData("IsHandKingsOrBetter", kJacksOrBetter, "Ah Ad 3c 5d 8s", true)]
    [InlineData("IsHandEightsOrBetter", kJacksOrBetter, "9h 9d 3c 5d Ks", true)]
    [InlineData("IsHandTensOrBetter", kJacksOrBetter, "9h 9d 3c 5d Ks", false)]
    [InlineData("IsHandEightsOrBetter", kJacksOrBetter, "8h 8d 3c 5d Ks", true)]
    [InlineData("IsHandTensOrBetter", kJacksOrBetter, "8h 8d 3c 5d Ks", false)]
    [InlineData("IsHandKingsOrBetter", kJokerPoker, "Ac X 3d 5h 8c", true)]
    [InlineData("IsHandKingsOrBetter", kJokerPoker, "Kc X 3d 5h 8c", true)]
    [InlineData("IsHandKingsOrBetter", kJokerPoker, "Qc X 3d 5h 8c", false)]
    [InlineData("IsHandTwoPair", kJacksOrBetter, "5c 5d 9h 9s Kc", true)]
    [InlineData("IsHandTwoPair", kJacksOrBetter, "5c 5d 5h 9s Kc", false)]
    [InlineData("IsHandTwoPair", kJokerPoker, "5c 5d 9h X Kc", true)]
    [InlineData("IsHandFullHouse", kJacksOrBetter, "5c 5d 5h 9s 9c", true)]
    [InlineData("IsHandFullHouse", kJacksOrBetter, "5c 5d 9h 9s 9c", true)]
    [InlineData("IsHandFullHouse", kJacksOrBetter, "5c 5d 9h 9s Kc", false)]
    [InlineData("IsHandFullHouse", kJokerPoker, "5c 5d 9h 9s X", true)]
    [InlineData("IsHandStraightFlush", kJacksOrBetter, "As 2s 3s 4s 5s", true)]
    [InlineData("IsHandRoyalFlush", kJacksOrBetter, "As 2s 3s 4s 5s", false)]
    [InlineData("IsHandStraight", kJacksOrBetter, "Kc As 2d 3h 4s", false)]
    [InlineData("IsHandStraight", kJacksOrBetter, "5c 6d 7h 8s 8c", false)]
    [InlineData("IsHandStraight", kJacksOrBetter, "Tc Jd Qh Ks Ac", true)]
    [InlineData("IsHandLoRoyalFlush", kTwoWayRoyal, "2s 3s 4s 5s 6s", true)]
    [InlineData("IsHandLoRoyalFlush", kTwoWayRoyal, "As 2s 3s 4s 5s", false)]
    [InlineData("IsHandHiRoyalFlush", kTwoWayRoyal, "Ts Js Qs Ks As", true)]
    [InlineData("IsHandHiRoyalFlush", kTwoWayRoyal, "2s 3s 4s 5s 6s", false)]
    [InlineData("IsHandRoyalFlush", kJokerPoker, "As Js Qs Ks X", false)]
    [InlineData("IsHandStraightFlush", kJokerPoker, "As Js Qs Ks X", true)]
    [InlineData("IsHandRoyalFlush", kJokerPoker, "As Ts Js Qs X", false)]
    [InlineData("IsHandStraightFlush", kJokerPoker, "As Ts Js Qs X", true)]
    [InlineData("IsHandPairOfAces", kJokerPokerAcesOrBetter, "Ac X 3d 5h 8c", true)]
    [InlineData("IsHandPairOfAces", kJokerPokerAcesOrBetter, "Kc X 3d 5h 8c", false)]
    [InlineData("IsHandPairOfAces", kJokerPokerAcesOrBetter, "Ac Ad 3d 5h 8c", true)]
    [InlineData("IsHandFourOfAKind", kDeucesWild, "7c 7d 2h 2s Kc", true)]
    [InlineData("IsHandFourOfAKind", kDeucesWild, "2c 2d 2h 3s Kc", true)]
    [InlineData("IsHandThreeOfAKind", kDeucesWild, "2c 2d 2h 3s Kc", true)]
    [InlineData("IsHandFourOfAKind", kOneEyedJack, "Kc Kd Kh Jd Jh", true)]
    [InlineData("IsHandFourOfAKind", kOneEyedJack, "Kc Kd Kh Jd Jc", false)]
    [InlineData("IsHandFlush", kDeucesWild, "2c 7h 9h Jh Kh", true)]
    [InlineData("IsHandFlush", kJokerPoker, "2h 7h 9h Jh X", true)]
    [InlineData("IsHandFlush", kJacksOrBetter, "2c 7h 9h Jh Kh", false)]
    // Wild hands.
    [InlineData("IsHandFiveOfAKind", kDeucesWild, "Kc Kd Kh 2s 2c", true)]
    [InlineData("IsHandFiveOfAKind", kDeucesWild, "Kc Kd Qh 2s 2c", false)]
    [InlineData("IsHandStraightWithWilds", kDeucesWild, "2c 2d 5h 6s 7c", true)]
    [InlineData("IsHandStraightWithWilds", kDeucesWild, "Ah 2d 3c 4s 5h", true)]
    [InlineData("IsHandStraightWithWilds", kDeucesWild, "Th Jd Qc Ks 2h", true)]
    [InlineData("IsHandStraightWithWilds", kDeucesWild, "Ah Jd Qc Ks 2h", true)]
    [InlineData("IsHandStraightWithWilds", kDeucesWild, "Ah Kd Qc 2s 2h", true)]
    [InlineData("IsHandStraightWithWilds", kDeucesWild, "Ah Td Jc Qs 2h", true)]
    [InlineData("IsHandStraightWithWilds", kDeucesWild, "Kh 2d Ac 3s 4h", false)]
    [InlineData("IsHandStraightWithWilds", kJacksOrBetter, "Ah 2d 3c 4s 5h", true)]
    [InlineData("IsHandStraightFlush", kDeucesWild, "As Ks Qs 2d 2h", true)]
    [InlineData("IsHandRoyalFlushWithWilds", kDeucesWild, "As Ks Qs 2d 2h", true)]
    [InlineData("IsHandRoyalFlushWithWilds", kDeucesWild, "As Ts Js Qs 2d", true)]
    [InlineData("IsHandRoyalFlushWithWilds", kDeucesWild, "2s Ts Js Qs Ks", true)]
    [InlineData("IsHandRoyalFlushWithWilds", kDeucesWild, "As Js Qs Ks 2s", true)]
    [InlineData("IsHandRoyalFlushWithWilds", kDeucesWild, "9s Js Qs Ks 2s", false)]
    [InlineData("IsHandRoyalFlushWithWilds", kDeucesWild, "As Js Qs Ks Ts", false)]
    [InlineData("IsHandRoyalFlush", kDeucesWild, "As Js Qs Ks 2s", false)]
    [InlineData("IsHandFiveOfAKind", kJokerPoker, "Kc Kd Kh Ks X", true)]
    [InlineData("IsHandRoyalFlushWithJoker", kJokerPoker, "As Ks Qs Js X", true)]
    [InlineData("IsHandRoyalFlushWithJoker", kJokerPoker, "2s 7s 9s Js X", false)]
    [InlineData("IsHandFlush", kJokerPoker, "2s 7s 9s Js X", true)]
    [InlineData("IsHandRoyalFlushWithJoker", kDeucesJokerPoker, "As Ks Qs Js 2d", true)]
    [InlineData("IsHandRoyalFlushWithJoker", kDoubleJokerPoker, "As X Qs Js X", true)]
    [InlineData("IsHandFiveOfAKind", kDoubleJokerPoker, "Kc Kd Kh X X", true)]
    [InlineData("IsHandFiveOfAKind", kOneEyedJack, "Kc Kd Kh Jh Js", true)]
    [InlineData("IsHandFiveOfAKind", kOneEyedJack, "Kc Kd Kh Jh Jc", false)]
    [InlineData("IsHandFiveAces", kBonusDeucesWild, "Ac Ad Ah 2s 2c", true)]
    [InlineData("IsHandFive6sThroughKings", kBonusDeucesWild, "7c 7d 7h 2s 2c", true)]
    [InlineData("IsHandFive3s4s5s", kBonusDeucesWild, "3c 3d 3h 2s 2c", true)]
    [InlineData("IsHandFive3s4s5s", kBonusDeucesWild, "7c 7d 7h 2s 2c", false)]
    [InlineData("IsHandFiveOfAKindWithDeuce", kSuperBonusDeucesWild, "7c 7d 7h 7s 2c", true)]
    [InlineData("IsHandFourDeuceWithA", kBonusDeucesWild, "2c 2d 2h 2s Ac", true)]
    [InlineData("IsHandFourDeuceWithA", kBonusDeucesWild, "2c 2d 2h 2s Kc", false)]
    [InlineData("IsHandFourDeuceWithJoker", kDJWild, "2c 2d 2h 2s X", true)]
    [InlineData("IsHandFourDeuce", kDJWild, "2c 2d 2h 2s X", true)]
    [InlineData("IsHandFourDeuce", kDeucesWild, "2c 2d 2h 5s X", false)]
    // Bonus four of a kind, on the cards as dealt.
    [InlineData("IsHandFour2s3s4s", kBonusPoker, "3c 3d 3h 3s Ac", true)]
    [InlineData("IsHandFour2Through4WithAThrough4", kDoubleDoubleBonusPoker, "3c 3d 3h 3s Ac", true)]
    [InlineData("IsHandFour2s3s4sWithAthrough4", kDoubleDoubleBonusPlus, "3c 3d 3h 3s Ac", true)]
    [InlineData("IsHandFour2Through4With5ThroughK", kDoubleDoubleBonusPoker, "3c 3d 3h 3s Ac", false)]
    [InlineData("IsHandFour2Through4With5ThroughK", kDoubleDoubleBonusPoker, "3c 3d 3h 3s 9c", true)]
    [InlineData("IsHandFour2Through4WithAThrough4", kDoubleDoubleBonusPoker, "3c 3d 3h 3s 9c", false)]
    [InlineData("IsHandFour5sThroughKings", kBonusPoker, "Ac Kd Kh Ks Kc", true)]
    [InlineData("IsHandFourKsQsJs", kAcesFaces, "Ac Kd Kh Ks Kc", true)]
    [InlineData("IsHandFourKsQsJsWithAKQJ", kTripleDoubleBonusPoker, "Ac Kd Kh Ks Kc", true)]
    [InlineData("IsHandFour5sThroughKingsWithAce", kDoubleDoubleBonusPlus, "Ac Kd Kh Ks Kc", true)]
    [InlineData("IsHandFourAcesWith5ThroughKings", kDoubleDoubleBonusPoker, "Ac Kd Kh Ks Kc", false)]
    [InlineData("IsHandFourOfAces", kBonusPoker, "Ac Ad Ah As Kc", true)]
    [InlineData("IsHandFourAcesWith5ThroughKings", kDoubleDoubleBonusPoker, "Ac Ad Ah As Kc", true)]
    [InlineData("IsHandFourAcesWithKQJ", kTripleDoubleBonusPoker, "Ac Ad Ah As Kc", true)]
    [InlineData("IsHandFourAces2through4", kDoubleDoubleBonusPoker, "Ac Ad Ah As Kc", false)]
    [InlineData("IsHandFourAcesWithBlackJack", kBlackJackBonusPoker, "Ac Ad Ah As Jc", true)]
    [InlineData("IsHandFourAcesWithBlackJack", kBlackJackBonusPoker, "Ac Ad Ah As Jh", false)]
    [InlineData("IsHandFour2s3s4sWithBlackJack", kBlackJackBonusPoker, "4c 4d 4h 4s Js", true)]
    [InlineData("IsHandFourOfAKindWithBlackJack", kBlackJackBonusPoker, "Jc Jd Jh Js 5c", true)]
    [InlineData("IsHandFourOfAcesOrJacks", kBlackJackBonusPoker, "Jc Jd Jh Js 5c", true)]
    [InlineData("IsHandFourOfAKindWithBlackJack", kBlackJackBonusPoker, "Jc Jd Jh 5s 5c", false)]
    [InlineData("IsHandFourOfAces", kBlackJackBonusPoker, "Ac Ad Ah Jc 5c", false)]
    [InlineData("IsHandFourKsQsJsWithAKQJ", kTripleDoubleBonusPoker, "Qc Qd Qh Qs 5c", false)]
    [InlineData("IsHandFourKsQsJs", kTripleDoubleBonusPoker, "Qc Qd Qh Qs 5c", true)]
    [InlineData("IsHandFourOfAcesOrEights", kAcesEights, "8c 8d 8h 8s 5c", true)]
    [InlineData("IsHandFourOfSevens", kAcesEights, "7c 7d 7h 7s 5c", true)]
    [InlineData("IsHandFourOfAcesOrEights", kAcesEights, "7c 7d 7h 7s 5c", false)]
    [InlineData("IsHandFour2sThroughTens", kAcesFaces, "Tc Td Th Ts 5c", true)]
    [InlineData("IsHandFour5sThroughTens", kSuperDoubleBonusPoker, "Tc Td Th Ts 5c", true)]
    [InlineData("IsHandFour5sThroughTens", kSuperDoubleBonusPoker, "4c 4d 4h 4s 5c", false)]
    [InlineData("IsHandFourOfAces", kBonusPoker, "Ac Ad Ah 5s 5c", false)]
    [InlineData("IsHandFour5sThroughKings", kBonusPoker, "7c 7d 7h 2s Kc", false)]
    public void EachTestAnswersWhatItsNameSays(string name, CurrentGameType variant, string hand, bool expected)
    {
        // The wild and bonus rows separate tests that look alike. RoyalFlushWithWilds needs a wild
        // card, so a natural royal fails it. Tests can overlap: 2c 2d 2h 3s Kc passes both
        // ThreeOfAKind and FourOfAKind, and only the order of a variant's steps picks the
        // category. Bonus fours read the cards as dealt: Ac Ad Ah Jc 5c is not FourOfAces in
        // kBlackJackBonusPoker although the jack of clubs is wild there. The fifth card then
        // decides between names, as with four threes, where an ace suits WithAThrough4 and a nine
        // suits With5ThroughK.
        Assert.Equal(expected, Find(name)(variant, Hand.Sorted(hand)));
    }

    /// <summary>
    /// Two-card spans are enough here, so DoesPairExist does not depend on a full hand. Each wild
    /// card needs its own variant: 7c 2d is a pair where twos are wild, and the jack of hearts
    /// pairs a five in kOneEyedJack while the jack of clubs does not.
    /// </summary>
    [Theory]
    [InlineData(kDeucesWild, "7c 2d", true)]
    [InlineData(kDeucesWild, "7c 8d", false)]
    [InlineData(kJacksOrBetter, "8c 8d", true)]
    [InlineData(kOneEyedJack, "Jh 5d", true)]
    [InlineData(kOneEyedJack, "Jc 5d", false)]
    [InlineData(kJokerPoker, "5d X", true)]
    public void DoesPairExistFindsAPairMadeWithWildCards(CurrentGameType variant, string cards, bool expected)
    {
        Assert.Equal(expected, PokerHands.DoesPairExist(variant, Hand.Sorted(cards)));
    }

    /// <summary>
    /// The first two rows hold a wild two, an ace, a queen and a king, and the answer is TEN
    /// whether the current rank is THREE or SIX. Without the ace, SIX is simply followed by SEVEN.
    /// In the kOneEyedJack row an ace and a wild jack come with a jack of clubs and nothing higher,
    /// and the answer is still the next rank. In the last row there is no wild card, so ACE leads
    /// to TWO even with king, queen and jack present.
    /// </summary>
    [Theory]
    [InlineData(kDeucesWild, "Ac 2d Qs Kh 5d", Rank.THREE, Rank.TEN)]
    [InlineData(kDeucesWild, "Ac 2d Qs Kh 5d", Rank.SIX, Rank.TEN)]
    [InlineData(kDeucesWild, "3c 2d Qs Kh 5d", Rank.SIX, Rank.SEVEN)]
    [InlineData(kOneEyedJack, "Ac Jh Jc 8h 5d", Rank.FIVE, Rank.SIX)]
    [InlineData(kJacksOrBetter, "Ac Kd Qs Jh 5d", Rank.ACE, Rank.TWO)]
    public void GetReqdValueAsksForATenOnceAWildAnAceAndAHighCardArePresent(CurrentGameType variant, string hand, Rank current, Rank expected)
    {
        Assert.Equal(expected, PokerHands.GetReqdValue(variant, Hand.Sorted(hand), current));
    }

    /// <summary>
    /// Keeps three predicates apart: IsWildCardEnabled is about variants with wild twos,
    /// IsSpecialWild is true for the wild jacks of kOneEyedJack, and IsWildCard judges a single
    /// card under a variant.
    /// </summary>
    [Fact]
    public void WildPredicatesFollowTheVariant()
    {
        var deuce = new Card(Suit.CLUB, Rank.TWO);
        var jackOfHearts = new Card(Suit.HEART, Rank.JACK);
        var jackOfClubs = new Card(Suit.CLUB, Rank.JACK);
        Assert.True(PokerHands.IsWildCardEnabled(kDeucesWild));
        Assert.False(PokerHands.IsSpecialWild(kDeucesWild));
        Assert.True(PokerHands.IsWildCard(kDeucesWild, deuce));
        // A joker is not a wild card to this predicate under kDeucesWild, so a caller cannot rely
        // on it alone to recognise jokers whatever the variant.
        Assert.False(PokerHands.IsWildCard(kDeucesWild, Card.Joker));

        Assert.False(PokerHands.IsWildCardEnabled(kOneEyedJack));
        Assert.True(PokerHands.IsSpecialWild(kOneEyedJack));
        Assert.True(PokerHands.IsWildCard(kOneEyedJack, jackOfHearts));
        // The suit decides: hearts is wild in kOneEyedJack and clubs is not, and the two answers
        // swap in kBlackJackBonusPoker.
        Assert.False(PokerHands.IsWildCard(kOneEyedJack, jackOfClubs));
        Assert.False(PokerHands.IsWildCard(kOneEyedJack, deuce));

        Assert.True(PokerHands.IsWildCard(kBlackJackBonusPoker, jackOfClubs));
        Assert.False(PokerHands.IsWildCard(kBlackJackBonusPoker, jackOfHearts));

        foreach (var deuceVariant in new[] { kDeucesWild, kDoubleDeucesWild, kSuperBonusDeucesWild, kDoubleBonusDeucesWild, kBonusDeucesWild,
                     kTripleDeucesWild, kDJWild, kLooseDeuces, kDeucesWildBonusPoker, kDeucesJokerPoker })
        {
            Assert.True(PokerHands.IsWildCardEnabled(deuceVariant));
        }
        // The loop proves that these ten variants have wild twos, and the count proves that no
        // other variant does. A new variant with wild twos must be added to the list above and to
        // this number.
        Assert.Equal(10, Enum.GetValues<CurrentGameType>().Count(v => PokerHands.IsWildCardEnabled(v)));
    }

    [Fact]
    public void ResetWildsCountsTheHandsWildCardsIntoTheDeckOfThatHand()
    {
        using var table = new TableDecks(kDeucesJokerPoker);
        var manager = table.AddDeckManager();
        manager.ShuffleAllDecks();

        // Takes the cards in dealt order, unlike the predicates, and writes to the deck at index 7
        // of the table's manager.
        PokerHands.ResetWilds(table.Context, 7, Hand.Of("2c 2d X 9s Kc"));

        // One joker and two twos are counted. The nine and the king leave no trace, and the
        // neighbouring deck 6 keeps its zeros, so the index is used as given, with no shift by
        // one.
        Assert.Equal((1, 2), (manager.DeckList![7].JokerCount, manager.DeckList[7].DeucesCount));
        Assert.Equal((0, 0), (manager.DeckList[6].JokerCount, manager.DeckList[6].DeucesCount));
    }

    /// <summary>
    /// Binds a predicate name to a callable delegate for both theories. A missing or renamed method
    /// fails here with its name in the message instead of as a null reference in the caller.
    /// </summary>
    private static HandTestMethod Find(string name)
    {
        // Spelling out the parameter types selects the overload that takes a variant and a span,
        // so other overloads of the same name do not make the lookup ambiguous. Both public and
        // non-public static methods are searched.
        var method = typeof(PokerHands).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public, [typeof(CurrentGameType), typeof(ReadOnlySpan<Card>)]);
        Assert.True(method is not null, name + " is missing");
        // Checked before binding, so a changed return type shows up as a plain assertion and not
        // as a binding error from CreateDelegate.
        Assert.Equal(typeof(bool), method.ReturnType);
        return method.CreateDelegate<HandTestMethod>();
    }
}
