using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Analysis;

/// <summary>
/// The hold advisor of a table: the exact expected pay of every hold of the dealt hand and the best
/// one, for the paytable being played, without ever making the main thread wait.
/// </summary>
/// <remarks>
/// Making an advisor starts the variant's analysis on a worker thread (a fraction of a second on a
/// desktop; shared with every other advisor and tool of the same variant). Until it is ready the
/// advisor answers "not yet" (false) rather than blocking; once ready an answer takes microseconds,
/// so it can be asked on the frame the cards are dealt. A hand that is not five different cards of
/// the variant's deck, or a bet outside 1 to 5, also gets false. Safe to call from any thread.
/// </remarks>
public sealed class HoldAdvisor
{
    private readonly Task<VariantAnalysis> _analysis;

    /// <summary>The advisor of the variant's own paytable.</summary>
    public HoldAdvisor(CurrentGameType gameType)
        : this(Paytable.Of(gameType))
    {
    }

    /// <summary>The advisor of <paramref name="paytable"/> (the variant's own or one the player edited).</summary>
    public HoldAdvisor(Paytable paytable)
    {
        Paytable = paytable;
        _analysis = VariantAnalysis.GetAsync(paytable);
    }

    /// <summary>The paytable the advice is for.</summary>
    public Paytable Paytable { get; }

    public CurrentGameType GameType => Paytable.GameType;

    /// <summary>True once the analysis is built and answers come at once.</summary>
    public bool IsReady => _analysis.IsCompletedSuccessfully;

    /// <summary>Blocks until the analysis is built (tools and tests; the table polls <see cref="IsReady"/>).</summary>
    public HoldAdvisor WaitUntilReady()
    {
        _analysis.Wait();
        return this;
    }

    /// <summary>The 32 holds of <paramref name="hand"/> at a bet of <paramref name="bet"/> per hand, best first.</summary>
    public bool TryGetHolds(ReadOnlySpan<Card> hand, int bet, out HoldValue[] holds)
    {
        holds = [];
        Span<int> deal = stackalloc int[5];
        if (!IsReady || bet < 1 || bet > 5 || !VariantRules.TryIndicesOf(GameType, hand, deal, out _))
        {
            return false;
        }
        holds = _analysis.Result.Holds(deal, bet);
        return true;
    }

    /// <summary>
    /// The best hold of <paramref name="hand"/>: the highest expected pay, ties to the hold that keeps
    /// the earlier cards (the first of <see cref="TryGetHolds"/>, found without making the list).
    /// </summary>
    public bool TryGetBestHold(ReadOnlySpan<Card> hand, int bet, out HoldValue best)
    {
        best = default;
        Span<int> deal = stackalloc int[5];
        if (!IsReady || bet < 1 || bet > 5 || !VariantRules.TryIndicesOf(GameType, hand, deal, out _))
        {
            return false;
        }
        best = _analysis.Result.BestHold(deal, bet);
        return true;
    }
}
