using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Play;

namespace VideoPoker.History;

/// <summary>
/// What the table showed when a game was paid, copied on the main thread in a few microseconds;
/// the history's writer turns it into a <see cref="GameRecord"/> on its own thread.
/// </summary>
public sealed class GameCapture
{
    public required string Key { get; init; }

    public long PlayedAt { get; init; }

    public CurrentGameType Variant { get; init; }

    public required PokerHands.Hands[] PaytableRows { get; init; }

    public required int[] PaytablePays { get; init; }

    public int Bet { get; init; }

    public decimal Denomination { get; init; }

    public long Cost { get; init; }

    public required Card[] Dealt { get; init; }

    public int HeldMask { get; init; }

    public required Card[][] Finals { get; init; }

    public required PokerHands.Hands[] Categories { get; init; }

    public long Win { get; init; }

    public long WinUnits { get; init; }

    public long Balance { get; init; }

    /// <summary>
    /// The game <paramref name="session"/> has just paid (its hands drawn and evaluated, the win
    /// in <see cref="TableSession.LastGameWin"/>, the balance in <see cref="TableSession.Credits"/>).
    /// </summary>
    /// <returns>Null when the session holds no whole game (no dealt hand, an empty position).</returns>
    public static GameCapture? Of(TableSession session, string key, long playedAt)
    {
        ArgumentNullException.ThrowIfNull(session);
        var dealt = session.Decks.MainHandDeal;
        var count = session.HandCards.Count;
        if (dealt.Length != TableSession.HandSize || count == 0 || session.HandResults.Count != count)
        {
            return null;
        }
        var finals = new Card[count][];
        var categories = new PokerHands.Hands[count];
        long units = 0;
        for (var h = 0; h < count; h++)
        {
            var hand = session.HandCards[h];
            var cards = new Card[TableSession.HandSize];
            for (var p = 0; p < cards.Length; p++)
            {
                if (hand[p] is not { } card)
                {
                    return null;
                }
                cards[p] = card;
            }
            finals[h] = cards;
            categories[h] = session.HandResults[h];
            units += session.WinInBetUnits(categories[h], session.Bet);
        }
        return new GameCapture
        {
            Key = key,
            PlayedAt = playedAt,
            Variant = session.GameType,
            PaytableRows = session.PaytableRows,
            PaytablePays = session.PaytablePays,
            Bet = session.Bet,
            Denomination = session.Denomination,
            Cost = session.LastGameCost,
            Dealt = dealt.ToArray(),
            HeldMask = session.HeldMask(),
            Finals = finals,
            Categories = categories,
            Win = session.LastGameWin,
            WinUnits = units,
            Balance = session.Credits,
        };
    }
}
