/*
 * Tests VariantAnalysis by reaching the same figures along other routes. Whole-variant tests build
 * the analysis and compare its returns with PaytableReturns and its category counts with
 * HandTally. The published-returns test borrows only a variant's hand classification and plays
 * another pay schedule on it through HoldTables and OptimalPlay. Single-deal tests compare each
 * hold with LiteralDraws, or with a textbook answer or a count done by hand. The last test covers
 * hands the deck cannot deal.
 */
using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Tests.Evaluation;

namespace VideoPoker.Tests.Analysis;

/// <summary>
/// The analysis of the game's own variants: their evaluation, deck and paytables, checked against
/// published returns, against the evaluator's own tally and against literal draws.
/// </summary>
public class VariantAnalysisTests
{
    /// <summary>
    /// Built from VariantRules.All, so a variant added there is tested with no change here.
    /// </summary>
    public static TheoryData<CurrentGameType> EveryVariant
    {
        get
        {
            var data = new TheoryData<CurrentGameType>();
            foreach (var v in VariantRules.All)
            {
                data.Add(v);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryVariant))]
    public void EveryPaytablesFiguresAreTheStoredOnesAndItsSuitSymmetryHolds(CurrentGameType gameType)
    {
        var analysis = VariantAnalysis.Build(gameType);
        // The analysis classifies one hand of each suit orbit; every hand classified on its own
        // gets the same categories, and its classification keeps the symmetry.
        var everyHand = FinalHandTable.Build(VariantRules.DeckSize(gameType), () => VariantRules.ClassifierFor(gameType));
        Assert.True(everyHand.CategoriesArray.AsSpan().SequenceEqual(analysis.Hands.CategoriesArray));
        // Asked of the table built without symmetry: analysis.Hands was filled in through the
        // symmetry, so it would agree with it whatever the classifier did.
        Assert.True(VariantRules.Symmetry(gameType).HoldsFor(everyHand));
        Assert.Empty(analysis.UnpaidCategories);

        var (maxBet, lowerBets) = analysis.PerfectPlayMoments();

        var stored = PaytableReturns.FiguresOf(gameType);
        // The stored figures must be renewed whenever a paytable or a classifier changes, or this
        // comparison fails.
        Assert.Equal(PaytableFigures.From(maxBet, lowerBets), stored);
        // The exact ratio is rounded only here, to six decimals, and compared as text; the
        // invariant culture keeps the decimal point a point on any machine.
        Assert.Equal(stored.ReturnAtMaxBet.ToString("F6", System.Globalization.CultureInfo.InvariantCulture), maxBet.Return.ToPercentString(6));
        Assert.Equal(stored.ReturnAtLowerBets.ToString("F6", System.Globalization.CultureInfo.InvariantCulture), lowerBets.Return.ToPercentString(6));
        Assert.Equal(analysis.PerfectPlayReturns(), (maxBet.Return, lowerBets.Return));
    }

    [Fact]
    public void TheDefaultLineIsNineSixJacksOrBetterAndTheGamesJacksOrBetterIsEightSix()
    {
        Assert.Equal(99.543904m, PaytableReturns.Of(CurrentGameType.kNone).MaxBet);
        // C# lets any int be cast to an enum, so an unknown game type can arrive here; it gets the
        // default line's return, not an error.
        Assert.Equal(99.543904m, PaytableReturns.Of((CurrentGameType)77, 5));
        Assert.Equal("98.39", Math.Round(PaytableReturns.Of(CurrentGameType.kJacksOrBetter, 5), 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The royal pays 800 at every bet in All American, and Two Way Royal has no ROYALFLUSH row.
        Assert.Equal(PaytableReturns.Of(CurrentGameType.kAllAmerican, 5), PaytableReturns.Of(CurrentGameType.kAllAmerican, 1));
        Assert.Equal(PaytableReturns.Of(CurrentGameType.kTwoWayRoyal, 5), PaytableReturns.Of(CurrentGameType.kTwoWayRoyal, 4));
        // The counterpart of the equalities above: here the return must rise from bet 4 to bet 5,
        // which shows that the bet is taken into account.
        Assert.True(PaytableReturns.Of(CurrentGameType.kDeucesWild, 5) > PaytableReturns.Of(CurrentGameType.kDeucesWild, 4));
    }

    // Well-known paytables, played on the game's own evaluation of each variant's family.
    [Theory]
    [InlineData(CurrentGameType.kDeucesWild, "100.76", "ROYALFLUSH:800 FOURDEUCES:200 ROYALFLUSHWITHWILDS:25 FIVEOFAKIND:15 STRAIGHTFLUSH:9 FOUROFAKIND:5 FULLHOUSE:3 FLUSH:2 STRAIGHT:2 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kJokerPoker, "100.65", "ROYALFLUSH:800 FIVEOFAKIND:200 ROYALFLUSHJOKER:100 STRAIGHTFLUSH:50 FOUROFAKIND:20 FULLHOUSE:7 FLUSH:5 STRAIGHT:3 THREEOFAKIND:2 TWOPAIR:1 KINGSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleJokerPoker, "99.97", "ROYALFLUSH:800 ROYALFLUSHJOKER:100 FIVEOFAKIND:50 STRAIGHTFLUSH:25 FOUROFAKIND:9 FULLHOUSE:5 FLUSH:4 STRAIGHT:3 THREEOFAKIND:2 TWOPAIR:1")]
    [InlineData(CurrentGameType.kDoubleDoubleBonusPoker, "98.98", "ROYALFLUSH:800 STRAIGHTFLUSH:50 FourAces2through4:400 Four2Through4WithAThrough4:160 FourAcesWith5ThroughKings:160 Four2Through4With5ThroughKings:80 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleBonusPoker, "100.17", "ROYALFLUSH:800 FourAces:160 STRAIGHTFLUSH:50 Four2s3s4s:80 Four5sThroughKings:50 FULLHOUSE:10 FLUSH:7 STRAIGHT:5 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kBonusPokerDeluxe, "99.64", "ROYALFLUSH:800 FOUROFAKIND:80 STRAIGHTFLUSH:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kBonusPoker, "99.17", "ROYALFLUSH:800 STRAIGHTFLUSH:50 FourAces:80 Four2s3s4s:40 Four5sThroughKings:25 FULLHOUSE:8 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kTensOrBetter, "99.14", "ROYALFLUSH:800 STRAIGHTFLUSH:50 FOUROFAKIND:25 FULLHOUSE:6 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 TENSORBETTER:1")]
    public void PublishedReturnsOfWellKnownPaytables(CurrentGameType family, string percent, string schedule)
    {
        // Only the classification of hands is taken from this analysis; the variant's own pays
        // play no part below.
        var analysis = VariantAnalysis.Build(family);
        // Indexed by category, with a slot for each one up to NOTHING. Categories the schedule
        // does not name stay at 0 and pay nothing.
        var pays = new int[(int)PokerHands.Hands.NOTHING + 1];
        foreach (var entry in schedule.Split(' '))
        {
            var parts = entry.Split(':');
            // "FLUSH:6" puts 6 in the slot of FLUSH. Enum.Parse is case-sensitive and throws on an
            // unknown name, so a misspelt entry fails the test instead of quietly paying 0.
            pays[(int)Enum.Parse<PokerHands.Hands>(parts[0])] = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        var tables = HoldTables.Build(analysis.Hands, pays);
        // The symmetry must be the family's own: where a suit has a special role, treating suits
        // as interchangeable would weight the deals wrongly.
        Assert.Equal(percent, OptimalPlay.Returns([tables], VariantRules.Symmetry(family))[0].ToPercentString(2));
    }

    [Theory]
    [InlineData(CurrentGameType.kDeucesWild)]
    [InlineData(CurrentGameType.kDoubleJokerPoker)]
    [InlineData(CurrentGameType.kOneEyedJack)]
    [InlineData(CurrentGameType.kBlackJackBonusPoker)]
    [InlineData(CurrentGameType.kSuperDoubleDoubleBonusPoker)]
    public void CategoryCountsAgreeWithTheEvaluatorsOwnTally(CurrentGameType gameType)
    {
        // Take cuts the counts after NOTHING so that both sequences have the same length;
        // Assert.Equal compares length as well as content.
        Assert.Equal(HandTally.Count(gameType), VariantAnalysis.Build(gameType).CategoryCounts.Take((int)PokerHands.Hands.NOTHING + 1));
    }

    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "Ts Js Qs Ks 9s")]
    [InlineData(CurrentGameType.kDeucesWild, "2c 2h 7s 8s Kd")]
    [InlineData(CurrentGameType.kJokerPoker, "X Kh Qh 4c 4d")]
    [InlineData(CurrentGameType.kDoubleJokerPoker, "X X Ah 5c 9d")]
    [InlineData(CurrentGameType.kOneEyedJack, "Jh Js Jc 5d 5c")]
    [InlineData(CurrentGameType.kBlackJackBonusPoker, "Ac Ad Ah Js 3c")]
    [InlineData(CurrentGameType.kSuperBonusDeucesWild, "2d Ah As Ac 8h")]
    [InlineData(CurrentGameType.kDeucesJokerPoker, "2s 2h 2d X 9c")]
    public void EveryHoldEqualsALiteralEnumerationWithTheGamesEvaluatorAndPaytable(CurrentGameType gameType, string dealt)
    {
        var hand = Hand.Of(dealt);
        // LiteralDraws takes bit i of a mask as card i of this array, so the indices must keep the
        // order of the hand for its masks to mean the same cards as hold.Mask.
        var deal = VariantRules.IndicesOf(gameType, hand);
        var analysis = VariantAnalysis.Get(gameType);
        foreach (var bet in new[] { 1, 5 })
        {
            // LiteralDraws calls this from parallel loops, so it must change no shared state; it
            // builds a new card array on each call.
            long PayOf(int[] final) =>
                Paytables.PayPerUnit(gameType, PokerHands.Evaluate(gameType, final.Select(VariantRules.CardAt).ToArray()), bet);
            // The costly step: throwing all five cards from a 52-card deck alone means 1,533,939
            // draws, each evaluated and paid.
            var (literal, literalSquares, draws) = LiteralDraws.AllHoldsWithSquares(VariantRules.DeckSize(gameType), deal, PayOf);
            foreach (var hold in analysis.Holds(hand, bet))
            {
                // Holds come sorted by value, so the literal figures are looked up by mask, not by
                // position. Sums and counts are whole numbers, so they must match exactly.
                Assert.Equal(literal[hold.Mask], hold.PaySum);
                Assert.Equal(draws[hold.Mask], hold.DrawCount);
            }
            // One slot per mask, as in the literal arrays. Each draw adds its squared pay, so an
            // 800 royal adds 640,000; squaring the pay sum afterwards would give something else.
            var squares = new long[32];
            HoldTables.BuildSquares(analysis.Hands, VariantAnalysis.PaySchedule(gameType, bet)).Evaluate(deal, squares);
            Assert.Equal(literalSquares, squares);
        }
    }

    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, 5, "Ts Js Qs Ks 4s", "HHHH-")]   // break the made flush for the royal draw
    [InlineData(CurrentGameType.kJacksOrBetter, 5, "Ts Js Qs Ks 9s", "HHHHH")]   // but never a made straight flush
    [InlineData(CurrentGameType.kJacksOrBetter, 5, "Jd Jc 4s 7s 9h", "HH---")]   // a high pair
    [InlineData(CurrentGameType.kJacksOrBetter, 5, "2c 5d 7h 9s Kc", "----H")]   // a lone king beats drawing five
    [InlineData(CurrentGameType.kDeucesWild, 5, "2c 2h 2d 2s 9c", "HHHHH")]      // four deuces, whatever the fifth card: ties keep the earlier cards
    [InlineData(CurrentGameType.kDeucesWild, 5, "3c 5d 7h 9s Kd", "-----")]      // nothing worth keeping
    [InlineData(CurrentGameType.kJokerPoker, 5, "X 4c 8d Jh Kh", "H--HH")]        // the joker with two suited royal cards
    [InlineData(CurrentGameType.kJokerPoker, 5, "X 4c 8d 9h Ks", "H---H")]        // the joker with a king is a sure pay
    public void BestHoldsOfTextbookHands(CurrentGameType gameType, int bet, string dealt, string best)
    {
        var holds = VariantAnalysis.Get(gameType).Holds(Hand.Of(dealt), bet);

        // Character i of the text stands for card i as dealt: H is held, - is thrown.
        Assert.Equal(best, holds[0].MaskText);
        // Five cards give 2^5 = 32 holds, and each must appear once.
        Assert.Equal(32, holds.Select(h => h.Mask).Distinct().Count());
        for (var i = 1; i < holds.Length; i++)
        {
            // Equal neighbours are allowed: with four deuces dealt, keeping or throwing the fifth
            // card is worth the same.
            Assert.True(holds[i - 1].ExpectedPay >= holds[i].ExpectedPay);
        }
    }

    [Fact]
    public void TheDrawForTheRoyalIsWorthItsLiteralCount()
    {
        // As Ks Qs Js held, 47 draws: Ts is the royal (800 at bet 5), 8 spades a flush (6), 3 tens a
        // straight (4), 12 aces to jacks a high pair (1): 872 / 47.
        var royalDraw = VariantAnalysis.Get(CurrentGameType.kJacksOrBetter).Holds(Hand.Of("As Ks Qs Js 9d"), 5)
            .Single(h => h.MaskText == "HHHH-");
        // 800 + 8*6 + 3*4 + 12*1 = 872. The other 23 draws pay nothing but still count in the 47,
        // and the thrown 9d cannot be drawn again. Comparing exact ratios leaves no rounding to
        // hide a miscounted draw.
        Assert.Equal(new ExactRatio(872, 47), royalDraw.ExpectedPay);
    }

    /// <summary>
    /// The three ways a hand can fail to fit its deck: a joker where there is none, two jokers
    /// where there is one, and a card held twice.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "As Ks Qs Js X")]
    [InlineData(CurrentGameType.kJokerPoker, "X X Qs Js 9d")]
    [InlineData(CurrentGameType.kJacksOrBetter, "As As Qs Js 9d")]
    public void HandsNotOfTheDeckAreRefused(CurrentGameType gameType, string dealt)
    {
        Assert.Throws<ArgumentException>(() => VariantAnalysis.Get(gameType).Holds(Hand.Of(dealt), 5));
    }
}
