using VideoPoker.Evaluation;

namespace VideoPoker.Analysis;

/// <summary>
/// The return of every paytable under perfect play, in percent of the amount bet, rounded to six
/// places: at the maximum bet (where the royal flush pays 800 per bet unit) and at bets 1 to 4.
/// </summary>
/// <remarks>
/// Worked out once by <see cref="VariantAnalysis.PerfectPlayReturns"/> and kept here so the lobby
/// can show a return without any work; the tests compute every figure again and compare. A
/// change to a paytable or to an evaluation order must update this table.
/// </remarks>
public static class PaytableReturns
{
    private static readonly Dictionary<CurrentGameType, (decimal MaxBet, decimal LowerBets)> s_returns = new()
    {
        [CurrentGameType.kNone] = (99.543904m, 98.373457m),
        [CurrentGameType.kJacksOrBetter] = (98.392685m, 97.223302m),
        [CurrentGameType.kDeucesWild] = (97.579136m, 96.376124m),
        [CurrentGameType.kBonusPoker] = (98.068694m, 96.831945m),
        [CurrentGameType.kJokerPoker] = (98.085432m, 96.944710m),
        [CurrentGameType.kAcesFaces] = (99.255452m, 98.023333m),
        [CurrentGameType.kAllAmerican] = (98.489772m, 98.489772m),
        [CurrentGameType.kDoubleDoubleBonusPoker] = (97.926532m, 96.693046m),
        [CurrentGameType.kEightsOrBetter] = (109.575065m, 108.380448m),
        [CurrentGameType.kBonusPokerDeluxe] = (109.147151m, 107.928335m),
        [CurrentGameType.kDoubleBonusPoker] = (85.166518m, 83.945774m),
        [CurrentGameType.kWhiteHotAces] = (97.108309m, 95.875975m),
        [CurrentGameType.kDoubleDeucesWild] = (98.434514m, 97.240549m),
        [CurrentGameType.kTensOrBetter] = (97.959795m, 96.672767m),
        [CurrentGameType.kTripleBonusPoker] = (97.450396m, 96.363395m),
        [CurrentGameType.kTripleDoubleBonusPoker] = (99.528200m, 98.372681m),
        [CurrentGameType.kDoubleJokerPoker] = (100.673668m, 99.461791m),
        [CurrentGameType.kUltraBonusPoker] = (105.717329m, 104.636834m),
        [CurrentGameType.kSuperBonusDeucesWild] = (149.541300m, 148.385891m),
        [CurrentGameType.kTwoWayRoyal] = (97.557507m, 97.557507m),
        [CurrentGameType.kDoubleBonusDeucesWild] = (101.287139m, 100.083368m),
        [CurrentGameType.kBonusDeucesWild] = (99.450154m, 98.216049m),
        [CurrentGameType.kTripleDeucesWild] = (99.922609m, 98.747652m),
        [CurrentGameType.kOneEyedJack] = (121.073418m, 119.730401m),
        [CurrentGameType.kDJWild] = (131.312018m, 130.244502m),
        [CurrentGameType.kLooseDeuces] = (87.847646m, 86.623971m),
        [CurrentGameType.kBonusDrawPoker] = (99.985923m, 98.752761m),
        [CurrentGameType.kDeucesWildBonusPoker] = (100.505935m, 99.225730m),
        [CurrentGameType.kDoubleBonusDrawPoker] = (96.729991m, 95.589968m),
        [CurrentGameType.kSuperDoubleBonusPoker] = (99.694591m, 98.480665m),
        [CurrentGameType.kSuperAcesBonusPoker] = (102.125846m, 100.947847m),
        [CurrentGameType.kDoubleAcesFaces] = (98.170932m, 97.113062m),
        [CurrentGameType.kBlackJackBonusPoker] = (212.364554m, 211.309988m),
        [CurrentGameType.kRoyalAcesBonusPoker] = (99.053163m, 97.875356m),
        [CurrentGameType.kJokerPokerAcesOrBetter] = (99.071204m, 97.932212m),
        [CurrentGameType.kDoubleDoubleAcesFaces] = (98.370310m, 97.161939m),
        [CurrentGameType.kTripleBonusPokerPlus] = (92.456900m, 91.350452m),
        [CurrentGameType.kAcesEights] = (99.781762m, 98.547766m),
        [CurrentGameType.kDoubleDoubleDrawPoker] = (97.872937m, 96.640935m),
        [CurrentGameType.kDoubleDoubleBonusPlus] = (99.440646m, 98.289242m),
        [CurrentGameType.kDeucesJokerPoker] = (97.948917m, 96.920604m),
        [CurrentGameType.kTripleDoubleDrawPoker] = (99.601321m, 98.467609m),
        [CurrentGameType.kSuperDoubleDoubleBonusPoker] = (99.685891m, 98.457328m),
    };

    /// <summary>
    /// The returns in percent of <paramref name="gameType"/>; a value outside 1 to 42 plays the
    /// default paytable and gets its returns.
    /// </summary>
    public static (decimal MaxBet, decimal LowerBets) Of(CurrentGameType gameType) =>
        s_returns.TryGetValue(gameType, out var returns) ? returns : s_returns[CurrentGameType.kNone];

    /// <summary>The return in percent at a bet of <paramref name="bet"/> per hand (1 to 5; 5 is the maximum bet).</summary>
    public static decimal Of(CurrentGameType gameType, int bet) =>
        bet >= 5 ? Of(gameType).MaxBet : Of(gameType).LowerBets;
}
