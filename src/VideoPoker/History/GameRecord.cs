using VideoPoker.Cards;
using VideoPoker.Evaluation;

namespace VideoPoker.History;

/// <summary>
/// One paid game as the history keeps it: when and what was played, the dealt hand, the holds
/// made and the advisor's best hold, every hand's final cards and category, the win and the
/// balance after. Amounts are exact credits (hundredths of a wallet coin).
/// </summary>
public sealed record GameRecord
{
    /// <summary>The game's number in the history (0 before it is stored); later games have larger numbers.</summary>
    public long Id { get; init; }

    /// <summary>A name no other game has (the run and the game's place in it): a game stored twice is stored once.</summary>
    public required string Key { get; init; }

    /// <summary>When the game was paid, UTC seconds since 1970.</summary>
    public long PlayedAt { get; init; }

    public CurrentGameType Variant { get; init; }

    /// <summary>The <see cref="PaytableFingerprint"/> of the table that paid the game.</summary>
    public string Paytable { get; init; } = "";

    public int Hands { get; init; }

    /// <summary>Bet per hand, in bet units.</summary>
    public int Bet { get; init; }

    /// <summary>Wallet coins per bet unit.</summary>
    public decimal Denomination { get; init; }

    /// <summary>What the game cost, in credits.</summary>
    public long Cost { get; init; }

    /// <summary>The five cards dealt to the main hand.</summary>
    public Card[] Dealt { get; init; } = [];

    /// <summary>The holds made: bit p set when dealt card p was kept.</summary>
    public int HeldMask { get; init; }

    /// <summary>The advisor's best hold of the dealt hand, or null when it could not be told.</summary>
    public int? BestMask { get; init; }

    /// <summary>The expected pay per bet unit of the best hold (null when not told).</summary>
    public double? BestPay { get; init; }

    /// <summary>The expected pay per bet unit of the hold made (null when not told).</summary>
    public double? HeldPay { get; init; }

    /// <summary>True when the hold made is worth less than the best (compared exactly); null when not told.</summary>
    public bool? Mistake { get; init; }

    /// <summary>Every hand's final five cards, the main hand first.</summary>
    public Card[][] Finals { get; init; } = [];

    /// <summary>Every hand's category, in the order of <see cref="Finals"/>.</summary>
    public PokerHands.Hands[] Categories { get; init; } = [];

    /// <summary>What the game paid, in credits.</summary>
    public long Win { get; init; }

    /// <summary>What the game paid, in bet units.</summary>
    public long WinUnits { get; init; }

    /// <summary>The balance after the payout, in credits.</summary>
    public long Balance { get; init; }

    /// <summary>The expected pay given up by the hold made, in bet units over every hand of the game (0 for the best hold).</summary>
    public double? GivenUp => BestPay is { } best && HeldPay is { } held ? (best - held) * Bet * Hands : null;
}
