using System.Collections.Frozen;
using VideoPoker.Evaluation;
using VideoPoker.Pay;

namespace VideoPoker.Analysis;

/// <summary>
/// The figures of every variant's own paytable under perfect play (<see cref="PaytableFigures"/>):
/// the return in percent at the maximum bet (where the royal flush pays 800 per bet unit) and at
/// bets 1 to 4, and the variance and hand covariance of one hand's pay at both, to six places.
/// </summary>
/// <remarks>
/// Worked out once by <see cref="VariantAnalysis.Figures"/> and kept here so the lobby can show a
/// return and a volatility without any work; the tests compute every figure again and compare. A
/// change to a paytable or to an evaluation order must update this table.
/// </remarks>
public static class PaytableReturns
{
    private static readonly FrozenDictionary<CurrentGameType, PaytableFigures> s_figures = new Dictionary<CurrentGameType, PaytableFigures>
    {
        [CurrentGameType.kNone] = new(99.543904m, 98.373457m, 19.514676m, 1.966389m, 4.926806m, 0.980276m),
        [CurrentGameType.kJacksOrBetter] = new(98.392685m, 97.223302m, 19.340117m, 1.923733m, 4.768522m, 0.937348m),
        [CurrentGameType.kDeucesWild] = new(97.579136m, 96.376124m, 24.725363m, 2.901671m, 11.431068m, 1.917442m),
        [CurrentGameType.kBonusPoker] = new(98.068694m, 96.831945m, 20.810616m, 2.088206m, 6.176957m, 1.103075m),
        [CurrentGameType.kJokerPoker] = new(98.085432m, 96.944710m, 25.653076m, 2.614069m, 10.777425m, 1.710513m),
        [CurrentGameType.kAcesFaces] = new(99.255452m, 98.023333m, 20.951786m, 2.124990m, 6.333353m, 1.140301m),
        [CurrentGameType.kAllAmerican] = new(98.489772m, 98.489772m, 25.869660m, 2.743187m, 25.869660m, 2.743187m),
        [CurrentGameType.kDoubleDoubleBonusPoker] = new(97.926532m, 96.693046m, 42.217062m, 4.796827m, 27.528432m, 3.812176m),
        [CurrentGameType.kEightsOrBetter] = new(109.575065m, 108.380448m, 19.212107m, 1.903044m, 4.774021m, 0.918565m),
        [CurrentGameType.kBonusPokerDeluxe] = new(109.147151m, 107.928335m, 32.467905m, 3.655707m, 17.894796m, 2.673370m),
        [CurrentGameType.kDoubleBonusPoker] = new(85.166518m, 83.945774m, 21.034775m, 1.998481m, 5.979079m, 1.010753m),
        [CurrentGameType.kWhiteHotAces] = new(97.108309m, 95.875975m, 43.017342m, 4.485948m, 28.091930m, 3.501295m),
        [CurrentGameType.kDoubleDeucesWild] = new(98.434514m, 97.240549m, 50.812006m, 5.737385m, 37.925741m, 4.750879m),
        [CurrentGameType.kTensOrBetter] = new(97.959795m, 96.672767m, 18.982844m, 1.741542m, 3.947069m, 0.756246m),
        [CurrentGameType.kTripleBonusPoker] = new(97.450396m, 96.363395m, 44.852795m, 5.286228m, 33.069508m, 4.299342m),
        [CurrentGameType.kTripleDoubleBonusPoker] = new(99.528200m, 98.372681m, 105.107358m, 10.714852m, 91.755977m, 9.728780m),
        [CurrentGameType.kDoubleJokerPoker] = new(100.673668m, 99.461791m, 23.896968m, 2.589409m, 10.709302m, 1.756163m),
        [CurrentGameType.kUltraBonusPoker] = new(105.717329m, 104.636834m, 45.065319m, 5.260271m, 33.142282m, 4.273811m),
        [CurrentGameType.kSuperBonusDeucesWild] = new(149.541300m, 148.385891m, 113.893036m, 13.469382m, 101.661327m, 12.494174m),
        [CurrentGameType.kTwoWayRoyal] = new(97.557507m, 97.557507m, 7.480738m, 1.266685m, 7.480738m, 1.266685m),
        [CurrentGameType.kDoubleBonusDeucesWild] = new(101.287139m, 100.083368m, 39.616282m, 4.667587m, 26.531845m, 3.682848m),
        [CurrentGameType.kBonusDeucesWild] = new(99.450154m, 98.216049m, 32.662818m, 3.806094m, 18.829334m, 2.819659m),
        [CurrentGameType.kTripleDeucesWild] = new(99.922609m, 98.747652m, 96.525599m, 10.083860m, 83.975260m, 9.101655m),
        [CurrentGameType.kOneEyedJack] = new(121.073418m, 119.730401m, 47.245806m, 6.430734m, 32.268830m, 5.401154m),
        [CurrentGameType.kDJWild] = new(131.312018m, 130.244502m, 28.013970m, 3.879374m, 16.078048m, 2.978986m),
        [CurrentGameType.kLooseDeuces] = new(87.847646m, 86.623971m, 26.419349m, 2.861670m, 12.553019m, 1.874185m),
        [CurrentGameType.kBonusDrawPoker] = new(99.985923m, 98.752761m, 21.338989m, 2.185175m, 6.712148m, 1.200689m),
        [CurrentGameType.kDeucesWildBonusPoker] = new(100.505935m, 99.225730m, 34.097858m, 3.896319m, 19.575318m, 2.906576m),
        [CurrentGameType.kDoubleBonusDrawPoker] = new(96.729991m, 95.589968m, 30.592532m, 3.287675m, 16.055544m, 2.300229m),
        [CurrentGameType.kSuperDoubleBonusPoker] = new(99.694591m, 98.480665m, 37.952625m, 4.182844m, 23.451742m, 3.197327m),
        [CurrentGameType.kSuperAcesBonusPoker] = new(102.125846m, 100.947847m, 62.984495m, 6.345554m, 48.216361m, 5.360123m),
        [CurrentGameType.kDoubleAcesFaces] = new(98.170932m, 97.113062m, 28.383149m, 3.323735m, 16.267084m, 2.334600m),
        [CurrentGameType.kBlackJackBonusPoker] = new(212.364554m, 211.309988m, 67.338098m, 9.631629m, 55.209203m, 8.645669m),
        [CurrentGameType.kRoyalAcesBonusPoker] = new(99.053163m, 97.875356m, 40.894946m, 4.259885m, 26.115209m, 3.272029m),
        [CurrentGameType.kJokerPokerAcesOrBetter] = new(99.071204m, 97.932212m, 26.338984m, 2.908798m, 12.014903m, 2.005418m),
        [CurrentGameType.kDoubleDoubleAcesFaces] = new(98.370310m, 97.161939m, 42.655285m, 4.803179m, 28.283131m, 3.818483m),
        [CurrentGameType.kTripleBonusPokerPlus] = new(92.456900m, 91.350452m, 42.072064m, 4.719650m, 29.238953m, 3.731188m),
        [CurrentGameType.kAcesEights] = new(99.781762m, 98.547766m, 21.725979m, 2.230053m, 7.098005m, 1.245526m),
        [CurrentGameType.kDoubleDoubleDrawPoker] = new(97.872937m, 96.640935m, 42.167077m, 4.788700m, 27.477748m, 3.804230m),
        [CurrentGameType.kDoubleDoubleBonusPlus] = new(99.440646m, 98.289242m, 42.534357m, 4.914796m, 28.098133m, 3.928980m),
        [CurrentGameType.kDeucesJokerPoker] = new(97.948917m, 96.920604m, 16.534229m, 1.756126m, 4.858221m, 0.865435m),
        [CurrentGameType.kTripleDoubleDrawPoker] = new(99.601321m, 98.467609m, 100.107010m, 10.699080m, 84.894531m, 9.712138m),
        [CurrentGameType.kSuperDoubleDoubleBonusPoker] = new(99.685891m, 98.457328m, 50.958203m, 5.788514m, 36.235398m, 4.804371m),
    }.ToFrozenDictionary();

    /// <summary>
    /// The figures of <paramref name="gameType"/>'s own paytable; a value outside 1 to 42 plays
    /// the default paytable and gets its figures.
    /// </summary>
    public static PaytableFigures FiguresOf(CurrentGameType gameType) =>
        s_figures.TryGetValue(gameType, out var figures) ? figures : s_figures[CurrentGameType.kNone];

    /// <summary>
    /// The stored figures of <paramref name="paytable"/> when it is a variant's own; null for one the
    /// player edited (its figures are worked out by <see cref="VariantAnalysis.Figures"/>).
    /// </summary>
    public static PaytableFigures? FiguresOf(Paytable paytable) => paytable.IsOriginal ? FiguresOf(paytable.GameType) : null;

    /// <summary>
    /// The returns in percent of <paramref name="gameType"/>; a value outside 1 to 42 plays the
    /// default paytable and gets its returns.
    /// </summary>
    public static (decimal MaxBet, decimal LowerBets) Of(CurrentGameType gameType)
    {
        var figures = FiguresOf(gameType);
        return (figures.ReturnAtMaxBet, figures.ReturnAtLowerBets);
    }

    /// <summary>The return in percent at a bet of <paramref name="bet"/> per hand (1 to 5; 5 is the maximum bet).</summary>
    public static decimal Of(CurrentGameType gameType, int bet) => FiguresOf(gameType).ReturnAt(bet);
}
