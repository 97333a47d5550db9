/*
 * Pins down the paytables of the video poker variants: which hands a table lists, in what order,
 * and what each pays per unit bet. Rows and pays are parallel lists joined by index, so a hand is
 * first turned into a row and the row then picks the pay. Structural checks run over the whole
 * range of variants and compare the rows with the categories of the hand evaluation, while one
 * written-out line per variant fixes the actual figures. The other tests cover values outside the
 * range, copies, hands without a row and the higher royal pay at a bet of five.
 */
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using static VideoPoker.Evaluation.PokerHands.Hands;

namespace VideoPoker.Tests.Pay;

public class PaytablesTests
{
    /// <summary>
    /// Feeds the structural tests with the values 0 to 42, cast from plain integers. A variant
    /// added at 43 needs a higher bound here, a line of its own below and another outside value in
    /// the default-line test.
    /// </summary>
    public static TheoryData<CurrentGameType> EveryVariant
    {
        get
        {
            var data = new TheoryData<CurrentGameType>();
            // The bound is inclusive, which gives 43 cases.
            for (var v = 0; v <= 42; v++)
            {
                data.Add((CurrentGameType)v);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryVariant))]
    public void RowsAreTheCategoriesOfTheVariantsEvaluationInItsOrder(CurrentGameType gameType)
    {
        // The comparison is sensitive to order as well as content. A row's position is what links
        // a hand to its pay, so two swapped rows would pay each other's amounts.
        Assert.Equal(PokerHands.CategoriesOf(gameType), Paytables.Rows(gameType));
    }

    [Theory]
    [MemberData(nameof(EveryVariant))]
    public void EveryTableHasOnePayPerRowAndATrailingZero(CurrentGameType gameType)
    {
        var rows = Paytables.Rows(gameType);
        var pays = Paytables.Pays(gameType);
        // The shortest tables, such as Jacks or Better, have 9 rows; the longest,
        // kSuperDoubleDoubleBonusPoker, has 15.
        Assert.InRange(rows.Count, 9, 15);
        // There is one more pay than there are rows. The extra last entry belongs to no hand and
        // must be 0.
        Assert.Equal(rows.Count + 1, pays.Count);
        Assert.Equal(0, pays[^1]);
        // The closing zero is left out of this check, since a listed hand must pay something.
        Assert.All(pays.Take(rows.Count), pay => Assert.True(pay > 0));
        // A hand listed twice would make its row ambiguous, and a lookup by hand could return only
        // one of the two pays.
        Assert.Equal(rows.Count, rows.Distinct().Count());
        // A losing hand is not a row of its own; looking it up finds no row.
        Assert.DoesNotContain(NOTHING, rows);
    }

    /// <summary>
    /// Each line spells out a whole table from the top row down as hand:pay, with the pay for one
    /// unit bet. There is one line for each of the 43 values, so a changed figure, a moved row or a
    /// renamed hand fails the variant it belongs to. Changing a table on purpose means changing its
    /// line here as well.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FOUROFAKIND:25 FULLHOUSE:8 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDeucesWild, "ROYALFLUSH:250 FOURDEUCES:200 ROYALFLUSHWITHWILDS:20 FIVEOFAKIND:12 STRAIGHTFLUSH:10 FOUROFAKIND:4 FULLHOUSE:4 FLUSH:3 STRAIGHT:2 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kBonusPoker, "ROYALFLUSH:250 STRAIGHTFLUSH:55 FourAces:80 Four2s3s4s:40 Four5sThroughKings:25 FULLHOUSE:7 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kJokerPoker, "ROYALFLUSH:250 FIVEOFAKIND:200 ROYALFLUSHJOKER:100 STRAIGHTFLUSH:50 FOUROFAKIND:17 FULLHOUSE:7 FLUSH:5 STRAIGHT:3 THREEOFAKIND:2 TWOPAIR:1 KINGSORBETTER:1")]
    [InlineData(CurrentGameType.kAcesFaces, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAces:80 FourKsQsJs:40 Four2sThroughTens:25 FULLHOUSE:8 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kAllAmerican, "ROYALFLUSH:800 STRAIGHTFLUSH:200 FOUROFAKIND:30 FULLHOUSE:8 FLUSH:8 STRAIGHT:8 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleDoubleBonusPoker, "ROYALFLUSH:250 STRAIGHTFLUSH:55 FourAces2through4:400 Four2Through4WithAThrough4:160 FourAcesWith5ThroughKings:160 Four2Through4With5ThroughKings:80 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kEightsOrBetter, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FOUROFAKIND:25 FULLHOUSE:8 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 EightsOrBetter:1")]
    [InlineData(CurrentGameType.kBonusPokerDeluxe, "ROYALFLUSH:250 FOUROFAKIND:80 STRAIGHTFLUSH:50 FULLHOUSE:7 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleBonusPoker, "ROYALFLUSH:250 FourAces:80 STRAIGHTFLUSH:50 Four2s3s4s:40 Four5sThroughKings:25 FULLHOUSE:7 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kWhiteHotAces, "ROYALFLUSH:250 FourAces:240 STRAIGHTFLUSH:50 Four2s3s4s:120 Four5sThroughKings:50 FULLHOUSE:7 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleDeucesWild, "ROYALFLUSH:250 FOURDEUCES:400 ROYALFLUSHWITHWILDS:25 FIVEOFAKIND:15 STRAIGHTFLUSH:9 FOUROFAKIND:4 FULLHOUSE:3 FLUSH:2 STRAIGHT:2 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kTensOrBetter, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FOUROFAKIND:20 FULLHOUSE:6 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 TENSORBETTER:1")]
    [InlineData(CurrentGameType.kTripleBonusPoker, "ROYALFLUSH:250 FourAces:240 STRAIGHTFLUSH:50 Four2s3s4s:120 Four5sThroughKings:75 FULLHOUSE:9 FLUSH:7 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 KINGSORBETTER:1")]
    [InlineData(CurrentGameType.kTripleDoubleBonusPoker, "ROYALFLUSH:250 STRAIGHTFLUSH:55 FourAcesKQJ:800 FourKsQsJsWithAKQJ:400 FourAces:160 FourKsQsJs:80 Four2sThroughTens:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:2 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleJokerPoker, "ROYALFLUSH:250 ROYALFLUSHJOKER:120 FIVEOFAKIND:50 STRAIGHTFLUSH:25 FOUROFAKIND:9 FULLHOUSE:5 FLUSH:4 STRAIGHT:3 THREEOFAKIND:2 TWOPAIR:1")]
    [InlineData(CurrentGameType.kUltraBonusPoker, "ROYALFLUSH:250 FourAces:240 STRAIGHTFLUSH:50 Four2s3s4s:120 Four5sThroughKings:75 FULLHOUSE:9 FLUSH:7 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kSuperBonusDeucesWild, "ROYALFLUSH:250 FourDeucesAce:400 FOURDEUCES:200 FiveOfAKindDeuce:160 ROYALFLUSHWITHWILDS:25 FIVEOFAKIND:15 STRAIGHTFLUSH:9 FOUROFAKIND:5 FULLHOUSE:3 FLUSH:2 STRAIGHT:2 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kTwoWayRoyal, "HiRoyalFlush:250 LoRoyalFlush:250 STRAIGHTFLUSH:50 FOUROFAKIND:40 FULLHOUSE:6 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleBonusDeucesWild, "ROYALFLUSH:250 FourDeucesAce:400 FOURDEUCES:200 ROYALFLUSHWITHWILDS:25 FiveAces:160 Five3s4s5s:50 Five6sThroughKings:20 STRAIGHTFLUSH:15 FOUROFAKIND:4 FULLHOUSE:3 FLUSH:2 STRAIGHT:1 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kBonusDeucesWild, "ROYALFLUSH:250 FourDeucesAce:400 FOURDEUCES:200 ROYALFLUSHWITHWILDS:25 FiveAces:80 Five3s4s5s:40 Five6sThroughKings:20 STRAIGHTFLUSH:9 FOUROFAKIND:4 FULLHOUSE:4 FLUSH:3 STRAIGHT:1 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kTripleDeucesWild, "ROYALFLUSH:250 FOURDEUCES:600 ROYALFLUSHWITHWILDS:20 FIVEOFAKIND:10 STRAIGHTFLUSH:8 FOUROFAKIND:4 FULLHOUSE:3 FLUSH:2 STRAIGHT:2 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kOneEyedJack, "ROYALFLUSH:250 ROYALFLUSHWITHWILDS:200 FIVEOFAKIND:80 STRAIGHTFLUSH:50 FOUROFAKIND:25 FULLHOUSE:5 FLUSH:3 STRAIGHT:2 THREEOFAKIND:1 TWOPAIR:1")]
    [InlineData(CurrentGameType.kDJWild, "ROYALFLUSH:250 FourDeucesJoker:400 FOURDEUCES:160 ROYALFLUSHWITHWILDS:40 FIVEOFAKIND:10 STRAIGHTFLUSH:9 FOUROFAKIND:6 FULLHOUSE:3 FLUSH:2 STRAIGHT:1 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kLooseDeuces, "ROYALFLUSH:250 FOURDEUCES:200 ROYALFLUSHWITHWILDS:25 FIVEOFAKIND:15 STRAIGHTFLUSH:5 FOUROFAKIND:4 FULLHOUSE:3 FLUSH:2 STRAIGHT:1 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kBonusDrawPoker, "ROYALFLUSH:250 FourAces:80 STRAIGHTFLUSH:50 Four2s3s4s:40 Four5sThroughKings:30 FULLHOUSE:8 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDeucesWildBonusPoker, "ROYALFLUSH:250 FourDeucesAce:400 FOURDEUCES:200 ROYALFLUSHWITHWILDS:30 FiveAces:80 Five3s4s5s:40 Five6sThroughKings:20 STRAIGHTFLUSH:9 FOUROFAKIND:4 FULLHOUSE:4 FLUSH:3 STRAIGHT:1 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kDoubleBonusDrawPoker, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAces:160 Four2s3s4s:80 Four5sThroughKings:50 FULLHOUSE:8 FLUSH:6 STRAIGHT:5 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kSuperDoubleBonusPoker, "ROYALFLUSH:250 FourAces:160 STRAIGHTFLUSH:80 FourKsQsJs:120 Four2s3s4s:80 Four5sThroughTens:50 FULLHOUSE:9 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kSuperAcesBonusPoker, "ROYALFLUSH:250 FourAces:400 STRAIGHTFLUSH:60 Four2s3s4s:80 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleAcesFaces, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAces:160 FourKsQsJs:80 Four2sThroughTens:50 FULLHOUSE:8 FLUSH:7 STRAIGHT:5 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kBlackJackBonusPoker, "ROYALFLUSH:250 FourAcesWithBlackJack:800 Four2s3s4sWithBlackJack:500 FourOfAKindWithBlackJack:200 FourAcesOrJacks:160 Four2s3s4s:80 STRAIGHTFLUSH:50 FOUROFAKIND:25 FULLHOUSE:9 FLUSH:7 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kRoyalAcesBonusPoker, "ROYALFLUSH:250 FourAces:250 STRAIGHTFLUSH:100 Four2s3s4s:80 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kJokerPokerAcesOrBetter, "ROYALFLUSH:250 FIVEOFAKIND:200 ROYALFLUSHJOKER:100 STRAIGHTFLUSH:50 FOUROFAKIND:20 FULLHOUSE:8 FLUSH:5 STRAIGHT:4 THREEOFAKIND:2 TWOPAIR:1 PairOfAces:1")]
    [InlineData(CurrentGameType.kDoubleDoubleAcesFaces, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAcesKQJ:400 FourKsQsJsWithAKQJ:160 FourAces:160 FourKsQsJs:80 Four2sThroughTens:50 FULLHOUSE:9 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kTripleBonusPokerPlus, "ROYALFLUSH:250 FourAces:240 STRAIGHTFLUSH:100 Four2s3s4s:120 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 KINGSORBETTER:1")]
    [InlineData(CurrentGameType.kAcesEights, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAcesOrEights:80 FourSevens:50 FOUROFAKIND:25 FULLHOUSE:8 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleDoubleDrawPoker, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAces2through4:400 Four2Through4WithAThrough4:160 FourAces:160 Four2s3s4s:80 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDoubleDoubleBonusPlus, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAces2through4:400 FourAces:160 Four2s3s4sWithAThrough4:160 Four2s3s4s:80 Four5sThroughKingsWithAce:80 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kDeucesJokerPoker, "FourDeucesJoker:500 ROYALFLUSH:250 FOURDEUCES:25 ROYALFLUSHJOKER:12 FIVEOFAKIND:9 STRAIGHTFLUSH:6 FOUROFAKIND:3 FULLHOUSE:3 FLUSH:3 STRAIGHT:2 THREEOFAKIND:1")]
    [InlineData(CurrentGameType.kTripleDoubleDrawPoker, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAces2through4:800 Four2s3s4sWithAThrough4:400 FourAces:160 Four2s3s4s:80 Four5sThroughKings:50 FULLHOUSE:9 FLUSH:6 STRAIGHT:5 THREEOFAKIND:2 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kSuperDoubleDoubleBonusPoker, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FourAces2through4:400 FourAcesKQJ:320 Four2s3s4sWithAThrough4:160 FourKsQsJsWithAKQJ:160 FourAces:160 Four2s3s4s:80 Four5sThroughKings:50 FULLHOUSE:8 FLUSH:5 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:1 JACKSORBETTER:1")]
    [InlineData(CurrentGameType.kNone, "ROYALFLUSH:250 STRAIGHTFLUSH:50 FOUROFAKIND:25 FULLHOUSE:9 FLUSH:6 STRAIGHT:4 THREEOFAKIND:3 TWOPAIR:2 JACKSORBETTER:1")]
    public void EveryLineReadsAsPublished(CurrentGameType gameType, string line)
    {
        // The table is turned into text and compared whole, so a failure shows the full line. The
        // walk goes over the rows, so the closing zero has no hand to pair with and is not
        // printed.
        var shown = string.Join(" ", Paytables.Rows(gameType).Select((hand, row) => hand + ":" + Paytables.Pays(gameType)[row]));
        Assert.Equal(line, shown);
    }

    /// <summary>
    /// A value that names no variant must still give a usable table instead of failing, and that
    /// table is the one of kNone.
    /// </summary>
    [Fact]
    public void ValuesOutsideTheVariantsLoadTheDefaultLineATableWithNoGameShows()
    {
        // One value just below the range, one just above it and one far beyond, so both ends of
        // the bounds check are tried.
        foreach (var outside in new[] { (CurrentGameType)(-1), (CurrentGameType)43, (CurrentGameType)1000 })
        {
            Assert.Equal(Paytables.Rows(CurrentGameType.kNone), Paytables.Rows(outside));
            Assert.Equal(Paytables.Pays(CurrentGameType.kNone), Paytables.Pays(outside));
        }
        // A table game that has not been given a variant must show the same default line.
        var unseated = new VideoPoker.Table.StandaloneTableGame();
        Assert.Equal(unseated.PaytableRows, Paytables.Rows(CurrentGameType.kNone));
        Assert.Equal(unseated.PaytablePays, Paytables.Pays(CurrentGameType.kNone));
        // The full house tells the default line from Jacks or Better: 9 here against 8 below. The
        // two tables are otherwise equal, so a fallback to the wrong one would be easy to miss.
        Assert.Equal(9, Paytables.Pays(CurrentGameType.kNone)[Paytables.RowOf(CurrentGameType.kNone, FULLHOUSE)]);
        Assert.Equal(8, Paytables.Pays(CurrentGameType.kJacksOrBetter)[Paytables.RowOf(CurrentGameType.kJacksOrBetter, FULLHOUSE)]);
    }

    /// <summary>
    /// Callers of the copy methods may change what they get. The shared tables have to stay as they
    /// are, because later lookups read them.
    /// </summary>
    [Fact]
    public void CopiesAreFreshSoAChangedCopyLeavesTheTableAlone()
    {
        var rows = Paytables.CopyRows(CurrentGameType.kDeucesWild);
        var pays = Paytables.CopyPays(CurrentGameType.kDeucesWild);
        // Two calls for the same variant give two separate lists, so the copy is not made once and
        // then handed out again.
        Assert.NotSame(rows, Paytables.CopyRows(CurrentGameType.kDeucesWild));
        // Writes into both copies and then reads the first row through the shared lists. If a copy
        // were the table itself, the royal flush and its 250 would be gone here and for later
        // tests in the same process.
        rows[0] = NOTHING;
        pays[0] = -1;
        Assert.Equal(ROYALFLUSH, Paytables.Rows(CurrentGameType.kDeucesWild)[0]);
        Assert.Equal(250, Paytables.Pays(CurrentGameType.kDeucesWild)[0]);
    }

    /// <summary>
    /// Covers plain multiplication, the royal at five units, and hands without a row. A full house
    /// in Jacks or Better pays 8, so 3 units return 24. Its royal returns 250 * 4 = 1000 at four
    /// units but 800 * 5 = 4000 at five. All American already lists 800, so its royal also comes to
    /// 4000. The two royals of kTwoWayRoyal get no such rise and return 250 * 5 = 1250.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kJacksOrBetter, FULLHOUSE, 3, 24)]
    [InlineData(CurrentGameType.kJacksOrBetter, JACKSORBETTER, 3, 3)]
    [InlineData(CurrentGameType.kJacksOrBetter, ROYALFLUSH, 4, 1000)]
    [InlineData(CurrentGameType.kJacksOrBetter, ROYALFLUSH, 5, 4000)]
    [InlineData(CurrentGameType.kAllAmerican, FULLHOUSE, 1, 8)]
    [InlineData(CurrentGameType.kAllAmerican, FLUSH, 1, 8)]
    [InlineData(CurrentGameType.kAllAmerican, STRAIGHT, 1, 8)]
    [InlineData(CurrentGameType.kAllAmerican, ROYALFLUSH, 5, 4000)]
    [InlineData(CurrentGameType.kTripleBonusPokerPlus, KINGSORBETTER, 2, 2)]
    [InlineData(CurrentGameType.kTwoWayRoyal, HiRoyalFlush, 5, 1250)]
    [InlineData(CurrentGameType.kTwoWayRoyal, LoRoyalFlush, 5, 1250)]
    [InlineData(CurrentGameType.kDeucesJokerPoker, FourDeucesJoker, 5, 2500)]
    [InlineData(CurrentGameType.kDeucesJokerPoker, ROYALFLUSH, 5, 4000)]
    [InlineData(CurrentGameType.kJacksOrBetter, NOTHING, 5, 0)]
    [InlineData(CurrentGameType.kJacksOrBetter, KINGSORBETTER, 1, 0)]
    public void APaysItsRowTimesTheBetExceptTheRoyalAtTheMaximumBet(CurrentGameType gameType, PokerHands.Hands hand, int bet, int betUnits)
    {
        // PayPerUnit takes the bet because the royal's rate depends on it, yet it returns a rate
        // for one unit, so the caller still has to multiply. In kDeucesJokerPoker the rise goes to
        // the royal in row 1 and not to the top row, so it follows the hand and not the position.
        Assert.Equal(betUnits, Paytables.PayPerUnit(gameType, hand, bet) * bet);
    }

    /// <summary>
    /// Rows count from 0. The cases favour tables whose order is easy to get wrong:
    /// kBonusPokerDeluxe puts four of a kind at 80 above the straight flush at 50, and
    /// kDeucesJokerPoker puts FourDeucesJoker at 500 above the royal flush. Rows 10 and 14 are the
    /// last of their tables.
    /// </summary>
    [Theory]
    [InlineData(CurrentGameType.kBonusPokerDeluxe, FOUROFAKIND, 1, 80)]
    [InlineData(CurrentGameType.kBonusPokerDeluxe, STRAIGHTFLUSH, 2, 50)]
    [InlineData(CurrentGameType.kDeucesJokerPoker, FourDeucesJoker, 0, 500)]
    [InlineData(CurrentGameType.kDeucesJokerPoker, ROYALFLUSH, 1, 250)]
    [InlineData(CurrentGameType.kDeucesJokerPoker, ROYALFLUSHJOKER, 3, 12)]
    [InlineData(CurrentGameType.kTripleBonusPokerPlus, KINGSORBETTER, 10, 1)]
    [InlineData(CurrentGameType.kSuperDoubleDoubleBonusPoker, JACKSORBETTER, 14, 1)]
    [InlineData(CurrentGameType.kBlackJackBonusPoker, FourAcesWithBlackJack, 1, 800)]
    public void RowsStandWhereTheTableShowsThem(CurrentGameType gameType, PokerHands.Hands hand, int row, int pay)
    {
        Assert.Equal(row, Paytables.RowOf(gameType, hand));
        // Reads the pay through the expected row, which checks that both lists use the same index.
        Assert.Equal(pay, Paytables.Pays(gameType)[row]);
    }

    /// <summary>
    /// A hand the table does not list gives -1. That is no valid index into the pays, so a caller
    /// has to test for it before using the row.
    /// </summary>
    [Fact]
    public void TwoWayRoyalHasNoRoyalFlushRowAndACategoryWithoutARowFindsNone()
    {
        // This variant splits the royal into HiRoyalFlush and LoRoyalFlush, so the plain royal has
        // no row although other tables list it at or near the top.
        Assert.Equal(-1, Paytables.RowOf(CurrentGameType.kTwoWayRoyal, ROYALFLUSH));
        Assert.Equal(-1, Paytables.RowOf(CurrentGameType.kJacksOrBetter, NOTHING));
        // The lowest hand in this table is three of a kind, so two pair, a paying hand elsewhere,
        // has no row here.
        Assert.Equal(-1, Paytables.RowOf(CurrentGameType.kDeucesWild, TWOPAIR));
    }

    /// <summary>
    /// Equal rows do not imply equal pays, nor the other way round, so the two lists of a variant
    /// must be looked up separately. Someone editing one list should check which other variants are
    /// expected to match it.
    /// </summary>
    [Fact]
    public void SomeVariantsShareListsOfPaysOrOfCategories()
    {
        Assert.Equal(Paytables.Rows(CurrentGameType.kJacksOrBetter), Paytables.Rows(CurrentGameType.kAllAmerican));
        // The hands are the same nine in the same order, but All American pays 8 for a flush and
        // for a straight where Jacks or Better pays 6 and 4.
        Assert.NotEqual(Paytables.Pays(CurrentGameType.kJacksOrBetter), Paytables.Pays(CurrentGameType.kAllAmerican));
        Assert.Equal(Paytables.Pays(CurrentGameType.kTripleBonusPoker), Paytables.Pays(CurrentGameType.kUltraBonusPoker));
        // The pays match from top to bottom and only the last hand differs: kTripleBonusPoker asks
        // for kings or better, kUltraBonusPoker for jacks or better.
        Assert.NotEqual(Paytables.Rows(CurrentGameType.kTripleBonusPoker), Paytables.Rows(CurrentGameType.kUltraBonusPoker));
    }
}
