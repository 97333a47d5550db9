/*
 * Tests the editable paytable value and its text form against the constant tables. Paytable.Of
 * gives a variant's own table. The With methods derive changed values from it, TryCreate builds
 * one from raw pays, and PaytableText.TryParse builds one from lines that ToLines can write back.
 * The constant Paytables lookups serve as the reference for an unchanged table. Refusals are
 * checked by their exact message or a fragment of it, so rewording a message breaks these tests.
 */
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using static VideoPoker.Evaluation.PokerHands.Hands;

namespace VideoPoker.Tests.Pay;

public class PaytableTests
{
    /// <summary>
    /// The lines run from lowest to highest row, with a blank line and padded spaces, to show that
    /// neither order nor spacing matters. FULLHOUSE pays 9 where the variant's own table pays 8, so
    /// a parse that returned the default would be noticed. ROYALFLUSH@5 must stay last, because a
    /// test drops it with [..^1].
    /// </summary>
    private static readonly string[] s_jacksOrBetterFile =
    [
        "JACKSORBETTER 1", "", "TWOPAIR 2", "THREEOFAKIND 3", "  STRAIGHT   4  ", "FLUSH 6", "FULLHOUSE 9",
        "FOUROFAKIND 25", "STRAIGHTFLUSH 50", "ROYALFLUSH 250", "ROYALFLUSH@5 4000",
    ];

    [Fact]
    public void EveryVariantsOwnPaytableIsItsConstantTable()
    {
        for (var v = 0; v <= 42; v++)
        {
            var gameType = (CurrentGameType)v;
            var own = Paytable.Of(gameType);
            Assert.Equal(Paytables.Rows(gameType), own.Rows);
            Assert.Equal(Paytables.CopyPays(gameType), own.CopyPays());
            Assert.Equal(Paytables.MaxBetRoyalPay, own.MaxBetRoyalPay);
            Assert.True(own.IsOriginal);
            foreach (var hand in Enum.GetValues<PokerHands.Hands>())
            {
                // Bet 5 is where the royal's separate pay applies, and bet 2 uses the plain row.
                // The loop also passes categories that have no row in the variant, so both lookups
                // must agree on those too.
                Assert.Equal(Paytables.PayPerUnit(gameType, hand, 5), own.PayPerUnit(hand, 5));
                Assert.Equal(Paytables.PayPerUnit(gameType, hand, 2), own.PayPerUnit(hand, 2));
            }
        }
        // A value outside the variants yields the very same instance as kNone, not merely an equal
        // one.
        Assert.Same(Paytable.Of(CurrentGameType.kNone), Paytable.Of((CurrentGameType)77));
        Assert.Equal(VideoPoker.Analysis.PaytableReturns.FiguresOf(CurrentGameType.kDeucesWild), VideoPoker.Analysis.PaytableReturns.FiguresOf(Paytable.Of(CurrentGameType.kDeucesWild)));
        // The figures belong to the variant's own pays only: moving the royal at bet 5 from 800 to
        // 900 is enough to get null.
        Assert.Null(VideoPoker.Analysis.PaytableReturns.FiguresOf(Paytable.Of(CurrentGameType.kDeucesWild).WithMaxBetRoyalPay(900)));
    }

    [Fact]
    public void AChangeMakesANewPaytableWithAnotherFingerprintAndLeavesTheOldOneAlone()
    {
        var own = Paytable.Of(CurrentGameType.kJacksOrBetter);
        var fullHouse = own.RowOf(FULLHOUSE);

        // With 9 for the full house these pays match kNone's line exactly, so the later NotEqual
        // on fingerprints shows that the variant itself is part of the fingerprint.
        var nine = own.WithPay(fullHouse, 9);
        var royal = own.WithMaxBetRoyalPay(1000);

        Assert.Equal(8, own.Pays[fullHouse]);
        Assert.Equal(9, nine.Pays[fullHouse]);
        Assert.False(nine.IsOriginal);
        // MaxBetRoyalPay is a pay per unit: 1000 means 5000 for a bet of 5. At bet 4 the row's 250
        // still holds.
        Assert.Equal(5000 / 5, royal.PayPerUnit(ROYALFLUSH, 5));
        Assert.Equal(250, royal.PayPerUnit(ROYALFLUSH, 4));
        Assert.Equal(3, new[] { own.Fingerprint, nine.Fingerprint, royal.Fingerprint }.Distinct().Count());
        Assert.Matches("^[0-9a-f]{16}$", nine.Fingerprint);
        // Equal pays are equal values with one fingerprint, however they were made.
        Assert.Equal(own, nine.WithPay(fullHouse, 8));
        Assert.Equal(own.Fingerprint, nine.WithPay(fullHouse, 8).Fingerprint);
        // The same pays of another variant are another paytable.
        Assert.NotEqual(Paytable.Of(CurrentGameType.kNone).Fingerprint, nine.Fingerprint);
        // WithPay clamps a pay into 0 to MaxPay instead of refusing it, unlike TryCreate, which
        // returns false for a negative one.
        Assert.Equal(Paytable.MaxPay, own.WithPay(0, int.MaxValue).Pays[0]);
        Assert.Equal(0, own.WithPay(0, -5).Pays[0]);
    }

    [Fact]
    public void APaysFileGivesItsPaytableInAnyOrderAndItsLinesGiveItBack()
    {
        Assert.True(PaytableText.TryParse(CurrentGameType.kJacksOrBetter, s_jacksOrBetterFile, out var paytable, out var problem), problem);

        Assert.Equal(CurrentGameType.kJacksOrBetter, paytable.GameType);
        Assert.Equal(9, paytable.Pays[paytable.RowOf(FULLHOUSE)]);
        Assert.Equal(4000, paytable.MaxBetRoyalPay);
        // The round trip relies on value equality, since the second parse makes a separate
        // paytable.
        Assert.True(PaytableText.TryParse(CurrentGameType.kJacksOrBetter, [.. paytable.ToLines()], out var again, out _));
        Assert.Equal(paytable, again);
        // Without the royal's line, the royal pays 800 at bet 5.
        Assert.True(PaytableText.TryParse(CurrentGameType.kJacksOrBetter, s_jacksOrBetterFile[..^1], out var plain, out _));
        Assert.Equal(Paytables.MaxBetRoyalPay, plain.MaxBetRoyalPay);
    }

    [Theory]
    [InlineData("FULLHOUSE 9", "BIGHAND 3", "line 2: unknown category \"BIGHAND\"")]
    [InlineData("FULLHOUSE 9", "FOURDEUCES 3", "line 2: FOURDEUCES is not a row of kJacksOrBetter")]
    [InlineData("FULLHOUSE 9", "FULLHOUSE 8", "line 2: FULLHOUSE is repeated (first on line 1)")]
    [InlineData("FULLHOUSE 9", "FLUSH 6.5", "line 2: pay \"6.5\" is not a whole number")]
    [InlineData("FULLHOUSE 9", "FLUSH six", "line 2: pay \"six\" is not a whole number")]
    [InlineData("FULLHOUSE 9", "FLUSH -6", "line 2: pay -6 is negative")]
    [InlineData("FULLHOUSE 9", "FLUSH 1000001", "line 2: pay 1000001 is over 1000000")]
    [InlineData("FULLHOUSE 9", "FLUSH 99999999999999999999", "line 2: pay 99999999999999999999 is over 1000000")]
    [InlineData("FULLHOUSE 9", "FLUSH 6 7", "line 2: expected \"CATEGORY PAY\", found \"FLUSH 6 7\"")]
    [InlineData("FULLHOUSE 9", "FLUSH", "line 2: expected \"CATEGORY PAY\", found \"FLUSH\"")]
    [InlineData("FULLHOUSE 9", "45 6", "line 2: unknown category \"45\"")]
    [InlineData("FULLHOUSE 9", "NOTHING 6", "line 2: unknown category \"NOTHING\"")]
    [InlineData("FULLHOUSE 9", "flush 6", "line 2: unknown category \"flush\"")]
    [InlineData("ROYALFLUSH@5 800", "ROYALFLUSH@5 900", "line 2: ROYALFLUSH@5 is repeated (first on line 1)")]
    public void ABadLineIsRefusedNamingIt(string firstLine, string badLine, string problem)
    {
        Assert.False(PaytableText.TryParse(CurrentGameType.kJacksOrBetter, [firstLine, badLine], out var paytable, out var reason));

        Assert.Equal(problem, reason);
        // After a refusal the out value is the variant's own paytable, so it is usable and not
        // null.
        Assert.Same(Paytable.Of(CurrentGameType.kJacksOrBetter), paytable);
    }

    [Fact]
    public void AMissingRowIsNamedAndARoyalAtBetFiveWithoutARoyalRowIsRefused()
    {
        Assert.False(PaytableText.TryParse(CurrentGameType.kJacksOrBetter, s_jacksOrBetterFile.Where(l => !l.StartsWith("FLUSH", StringComparison.Ordinal)).ToArray(), out _, out var missing));
        Assert.Equal("line 11 (end): missing row FLUSH of kJacksOrBetter", missing);

        Assert.False(PaytableText.TryParse(CurrentGameType.kJacksOrBetter, [], out _, out var empty));
        Assert.StartsWith("line 1 (end): missing rows ROYALFLUSH, STRAIGHTFLUSH,", empty);

        var twoWay = Paytable.Of(CurrentGameType.kTwoWayRoyal);
        Assert.False(twoWay.HasRoyalRow);
        Assert.False(PaytableText.TryParse(twoWay.GameType, [.. twoWay.ToLines(), "ROYALFLUSH@5 900"], out _, out var royal));
        // The expected number holds because ToLines writes one line per row here and no
        // ROYALFLUSH@5 line: 10 rows put the added line at 11.
        Assert.Equal($"line {twoWay.Rows.Count + 1}: kTwoWayRoyal has no ROYALFLUSH row, so ROYALFLUSH@5 does not apply", royal);
    }

    [Fact]
    public void APaytableIsMadeOnlyOfSoundPays()
    {
        var rows = Paytable.Of(CurrentGameType.kJacksOrBetter).Rows.Count;
        // Zero is a legal pay for rows and royal alike. The array has one entry per row, without
        // the trailing zero of the constant tables.
        Assert.True(Paytable.TryCreate(CurrentGameType.kJacksOrBetter, new int[rows], 0, out var nothing, out _));
        Assert.All(nothing.Pays, p => Assert.Equal(0, p));

        Assert.False(Paytable.TryCreate(CurrentGameType.kJacksOrBetter, new int[rows - 1], 800, out _, out var count));
        Assert.Contains("has 9 rows, not 8", count);
        Assert.False(Paytable.TryCreate(CurrentGameType.kJacksOrBetter, [.. Enumerable.Repeat(-1, rows)], 800, out _, out var negative));
        // All nine pays are bad, and the message names the first row.
        Assert.Contains("the pay of ROYALFLUSH must be a whole number from 0 to 1000000, not -1", negative);
        Assert.False(Paytable.TryCreate(CurrentGameType.kJacksOrBetter, new int[rows], Paytable.MaxPay + 1, out _, out var royal));
        Assert.Contains("royal flush at bet 5", royal);
    }
}
