using VideoPoker.Cards;
using VideoPoker.Platform.Services;

namespace VideoPoker.Evaluation;

// Where the evaluator's named entry points meet the table being played: its variant, its
// paytable and the deck that carries a hand's wild budget. A table makes itself the context
// while it is seated; with none, the variant is kNone (Jacks or Better) and the paytable the
// default one.
public static partial class PokerHands
{
    private static readonly Hands[] s_defaultRows =
    [
        Hands.ROYALFLUSH, Hands.STRAIGHTFLUSH, Hands.FOUROFAKIND, Hands.FULLHOUSE, Hands.FLUSH,
        Hands.STRAIGHT, Hands.THREEOFAKIND, Hands.TWOPAIR, Hands.JACKSORBETTER,
    ];

    private static readonly int[] s_defaultPays = [250, 50, 25, 9, 6, 4, 3, 2, 1, 0];

    private static Hands[] s_rows = s_defaultRows;
    private static int[] s_pays = s_defaultPays;

    /// <summary>The table being played, or null when none is seated.</summary>
    public static IEvaluationContext? Context { get; set; }

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>Multipliers of the current paytable, row by row as <see cref="gameHands"/>, with a trailing 0.</summary>
    public static int[] handMultipliers
#pragma warning restore IDE1006
    {
        get => Context?.PaytablePays ?? s_pays;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (Context is { } table)
            {
                table.PaytablePays = value;
            }
            else
            {
                s_pays = value;
            }
        }
    }

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>The paying categories of the current variant, best first.</summary>
    public static Hands[] gameHands
#pragma warning restore IDE1006
    {
        get => Context?.PaytableRows ?? s_rows;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (Context is { } table)
            {
                table.PaytableRows = value;
            }
            else
            {
                s_rows = value;
            }
        }
    }

    /// <summary>The variant being played; with no table seated, no variant (Jacks or Better).</summary>
    internal static CurrentGameType GameType => Context?.GameType ?? CurrentGameType.kNone;

    private static IDiagnosticLog DiagnosticLog => VideoPoker.Platform.Engine.Current?.GameRun.Log ?? NullDiagnosticLog.Instance;

    /// <summary>The deck of hand <paramref name="index"/>, which carries its wild budget; null without a table.</summary>
    private static Deck? BudgetDeck(int index) => Context?.BudgetDeck(index);

    /// <summary>Forgets the seated table and puts the default paytable back (tests share these statics).</summary>
    internal static void ResetForTests()
    {
        Context = null;
        s_rows = s_defaultRows;
        s_pays = s_defaultPays;
        HAND_INDEX = 0;
    }
}
