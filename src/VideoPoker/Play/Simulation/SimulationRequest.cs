using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Play.Simulation;

/// <summary>What a simulated session plays: the variant, the table's hand count, the number of games and the bet.</summary>
/// <param name="Variant">The variant seated at the table.</param>
/// <param name="Hands">Hands per game, one of the table's hand counts.</param>
/// <param name="Games">Whole games to play, at least 1.</param>
/// <param name="Bet">Bet per hand, 1 to 5.</param>
/// <param name="Seed">Seed of the shuffles (and of random holds), so a run repeats exactly.</param>
/// <param name="Pays">The paytable seated at the table; null for the variant's own.</param>
public sealed record SimulationRequest(CurrentGameType Variant, int Hands, long Games, int Bet, int Seed, Paytable? Pays = null)
{
    /// <summary>
    /// The most games one run plays: the cost of every game at 100 hands and the maximum bet still
    /// fits a balance in credits, with room to spare (a run of this size would take years anyway).
    /// </summary>
    public const long MaxGames = 1_000_000_000_000_000;

    /// <summary>The paytable the games are paid by.</summary>
    public Paytable Paytable => Pays ?? Paytable.Of(Variant);

    /// <summary>Why the request cannot be played, or null when it can.</summary>
    public string? Problem =>
        (int)Variant is < 1 or > 42 ? $"unknown variant {Variant}"
        : Pays is not null && Pays.GameType != Variant ? $"a paytable of {Pays.GameType} cannot be played at {Variant}"
        : !GameStateManager.HandCounts.Contains(Hands) ? $"{Hands} is not a hand count of the table (one of {string.Join(", ", GameStateManager.HandCounts)})"
        : Games < 1 ? "at least one game is needed"
        : Games > MaxGames ? $"at most {MaxGames} games can be played in one run, not {Games}"
        : Bet is < 1 or > Paytables.MaxBet ? $"a bet per hand is 1 to {Paytables.MaxBet}, not {Bet}"
        : null;
}
