using System.Globalization;
using System.Text;
using VideoPoker.Analysis;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform;
using VideoPoker.Play;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// The hold advisor of the table: keeps the dealt main hand of the game under way and answers
/// with its best hold, or with how a hold compares with the best, for the paytable and bet played.
/// </summary>
/// <remarks>
/// The variant's analysis starts building on a worker thread when the table opens
/// (<see cref="Prepare"/>); until it is ready every question is answered "not yet" (false),
/// never by making the frame wait.
/// </remarks>
public sealed class TableAdvice : Component
{
    private readonly Card[] _dealt = new Card[PlayerHand.HandSize];
    private HoldAdvisor? _advisor;

    /// <summary>The table's hands, wired when the scene is built.</summary>
    public PlayerHand? Hands { get; set; }

    /// <summary>True from the moment the dealt hand waits for holds until the draw.</summary>
    public bool HasDealtHand { get; private set; }

    /// <summary>The bet per hand of the game under way.</summary>
    public int DealtBet { get; private set; }

    /// <summary>The five dealt cards of the main hand (valid while <see cref="HasDealtHand"/>, and after the draw until the next deal).</summary>
    public ReadOnlySpan<Card> DealtHand => _dealt;

    /// <summary>True once the variant's analysis answers at once.</summary>
    public bool IsReady => _advisor?.IsReady == true;

    /// <summary>Starts building the analysis of the seated paytable, if not started yet (again when the paytable changed).</summary>
    public void Prepare()
    {
        var paytable = Hands?.Session.Paytable ?? Paytable.Of(GameStateManager.LiveIn(GameRun)?.GameType ?? CurrentGameType.kNone);
        if (_advisor is null || !_advisor.Paytable.Equals(paytable))
        {
            _advisor = new HoldAdvisor(paytable);
        }
    }

    /// <summary>Blocks until the analysis is built (tests, which step frames faster than any worker).</summary>
    internal void WaitForAnalysis()
    {
        Prepare();
        _advisor!.WaitUntilReady();
    }

    // The analysis builds on a worker from the table's first frame, so the first hint answers at once.
    protected override void Start() => Prepare();

    protected override void Awake()
    {
        if (Hands?.Session.Events is { } events)
        {
            Listen(events.OnGameStart, OnGameStart);
            Listen(events.OnGameWaitingForHold, OnGameWaitingForHold);
            Listen(events.OnRedeal, OnRedeal);
        }
    }

    /// <summary>The best hold of the dealt hand (ties: the one the advisor lists first).</summary>
    public bool TryGetBestHold(out HoldValue best)
    {
        best = default;
        Prepare();
        return _advisor is { } advisor && DealtBet > 0 && advisor.TryGetBestHold(_dealt, DealtBet, out best);
    }

    /// <summary>The value of hold <paramref name="mask"/> of the dealt hand beside the best one.</summary>
    public bool TryReview(int mask, out HoldValue chosen, out HoldValue best)
    {
        chosen = best = default;
        Prepare();
        if (_advisor is not { } advisor || DealtBet <= 0 || !advisor.TryGetHolds(_dealt, DealtBet, out var holds))
        {
            return false;
        }
        best = holds[0];
        foreach (var hold in holds)
        {
            if (hold.Mask == mask)
            {
                chosen = hold;
                return true;
            }
        }
        return false;
    }

    /// <summary>The hold flags of the main hand as a mask (bit i: card i held).</summary>
    public int HeldMask()
    {
        var mask = 0;
        for (var p = 0; p < PlayerHand.HandSize; p++)
        {
            if (Hands is not null && Hands.IsHeldList.Count > 0 && Hands.IsHeldList[0][p])
            {
                mask |= 1 << p;
            }
        }
        return mask;
    }

    /// <summary>"HOLD K♠ Q♠ J♠" for the held cards of <paramref name="mask"/>, "DRAW FIVE NEW CARDS" for none.</summary>
    public string DescribeHold(int mask)
    {
        if (mask == 0)
        {
            return "DRAW FIVE NEW CARDS";
        }
        var text = new StringBuilder("HOLD");
        for (var p = 0; p < _dealt.Length; p++)
        {
            if ((mask & (1 << p)) != 0)
            {
                text.Append(' ').Append(CardName(_dealt[p]));
            }
        }
        return text.ToString();
    }

    /// <summary>How much less <paramref name="chosen"/> is expected to pay than <paramref name="best"/>, in bet units per hand.</summary>
    public static ExactRatio GivenUp(HoldValue chosen, HoldValue best, int bet) =>
        new((((System.Numerics.BigInteger)best.PaySum * chosen.DrawCount) - ((System.Numerics.BigInteger)chosen.PaySum * best.DrawCount)) * bet,
            (System.Numerics.BigInteger)best.DrawCount * chosen.DrawCount);

    /// <summary>True when <paramref name="chosen"/> is worth exactly as much as <paramref name="best"/>.</summary>
    public static bool IsBest(HoldValue chosen, HoldValue best) =>
        (System.Numerics.BigInteger)chosen.PaySum * best.DrawCount == (System.Numerics.BigInteger)best.PaySum * chosen.DrawCount;

    /// <summary>A card as the table writes it: rank and suit symbol ("10♥", "K♠"), "JOKER" for a joker.</summary>
    public static string CardName(Card card)
    {
        if (card.Rank == Rank.JOKER)
        {
            return "JOKER";
        }
        var rank = card.Rank switch
        {
            Rank.ACE => "A",
            Rank.JACK => "J",
            Rank.QUEEN => "Q",
            Rank.KING => "K",
            _ => ((int)card.Rank + 1).ToString(CultureInfo.InvariantCulture),
        };
        var suit = card.Suit switch
        {
            Suit.CLUB => "♣",
            Suit.DIAMOND => "♦",
            Suit.HEART => "♥",
            Suit.SPADE => "♠",
            _ => "",
        };
        return rank + suit;
    }

    private void OnGameStart() => HasDealtHand = false;

    private void OnGameWaitingForHold()
    {
        if (Hands is null || Hands.CurrentHandList.Count == 0)
        {
            return;
        }
        var main = Hands.CurrentHandList[0];
        for (var p = 0; p < _dealt.Length; p++)
        {
            if (main[p] is not { } card)
            {
                return;
            }
            _dealt[p] = card;
        }
        DealtBet = Hands.Session.Bet;
        HasDealtHand = true;
    }

    private void OnRedeal() => HasDealtHand = false;
}
