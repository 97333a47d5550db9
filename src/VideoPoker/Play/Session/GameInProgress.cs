using System.Globalization;
using System.Text;
using System.Text.Json;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Run;

namespace VideoPoker.Play;

/// <summary>How far a saved game had come.</summary>
public enum GameStage
{
    /// <summary>Dealt and paid for; the holds may still change.</summary>
    Dealt,

    /// <summary>The holds are final and the draw was asked for; the payout is owed.</summary>
    Drawing,
}

/// <summary>
/// A game that was paid for and not yet paid out, as the settings keep it so that the next start
/// can finish it: the variant and its paytable, the hand count, the bet and the denomination, the
/// cost and the balance left after it, the dealt cards and the holds. Only what the player has
/// seen and paid is kept: no card still to come is written anywhere, and a resumed game draws
/// from a fresh shuffle of what is left in each deck.
/// </summary>
/// <remarks>
/// <para>
/// The stored form is one compact, versioned JSON object of a few hundred bytes.
/// <see cref="TryParse"/> reads it defensively: anything that does not check out (an unknown
/// version, a field missing or out of range, dealt cards the variant's deck cannot deal, a cost
/// that is not bet × hands × denomination) is refused with the reason, and whether the cost itself
/// could still be trusted is said apart (see <see cref="TryReadCost"/>). An entry of the first
/// version also held the order of every deck: it reads as the same game, the orders unread.
/// </para>
/// </remarks>
public sealed record GameInProgress(
    CurrentGameType Variant,
    int Hands,
    int Bet,
    decimal Denomination,
    long Cost,
    long BalanceAfterCost,
    GameStage Stage,
    int HeldMask,
    Card[] Dealt,
    int[] Pays,
    int RoyalAtMaxBet)
{
    /// <summary>The version of the stored form written now.</summary>
    public const int Version = 2;

    // The first version, which also held every deck's order (read, the orders ignored).
    private const int VersionWithDecks = 1;

    // One character per card: clubs, diamonds, hearts, spades from ace to king, then the joker.
    private const string CardLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const char JokerLetter = '*';

    /// <summary>The game now being played at <paramref name="session"/>, just after its deal.</summary>
    public static GameInProgress Of(TableSession session, long cost, long balanceAfterCost)
    {
        ArgumentNullException.ThrowIfNull(session);
        var dealt = new Card[TableSession.HandSize];
        for (var p = 0; p < dealt.Length; p++)
        {
            dealt[p] = session.MainHandCard(p) ?? throw new InvalidOperationException("The main hand is not dealt.");
        }
        var paytable = session.Paytable;
        return new GameInProgress(
            session.GameType, session.NumberOfHands, session.Bet, session.Denomination, cost, balanceAfterCost,
            GameStage.Dealt, session.HeldMask(), dealt, [.. paytable.Pays], paytable.MaxBetRoyalPay);
    }

    /// <summary>Whether position <paramref name="position"/> of the main hand is held.</summary>
    public bool IsHeld(int position) => (HeldMask & (1 << position)) != 0;

    /// <summary>The holds as five characters, "H" held and "-" not: "H--HH".</summary>
    public string HoldsText => HoldText(HeldMask);

    /// <summary>Five hold flags as text: "H" for a held position, "-" for another.</summary>
    public static string HoldText(int mask) =>
        string.Concat(Enumerable.Range(0, TableSession.HandSize).Select(p => (mask & (1 << p)) != 0 ? 'H' : '-'));

    /// <summary>The dealt cards in their short form, "As Kd 7c 2h X".</summary>
    public string DealtText => string.Join(' ', Dealt.Select(c => c.ToShortString()));

    /// <summary>The stored form.</summary>
    public string ToText()
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("v", Version);
            json.WriteString("variant", Variant.ToString());
            json.WriteNumber("hands", Hands);
            json.WriteNumber("bet", Bet);
            json.WriteString("denomination", Denomination.ToString(CultureInfo.InvariantCulture));
            json.WriteNumber("cost", Cost);
            json.WriteNumber("balance", BalanceAfterCost);
            json.WriteString("stage", Stage == GameStage.Drawing ? "drawing" : "dealt");
            json.WriteString("holds", HoldsText);
            json.WriteString("dealt", Letters(Dealt));
            json.WriteStartArray("pays");
            foreach (var pay in Pays)
            {
                json.WriteNumberValue(pay);
            }
            json.WriteEndArray();
            json.WriteNumber("royal", RoyalAtMaxBet);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads the stored form; false with the reason for anything that does not check out.</summary>
    public static bool TryParse(string? text, out GameInProgress game, out string problem)
    {
        game = null!;
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return TryRead(document.RootElement, out game, out problem);
        }
        catch (JsonException e)
        {
            problem = "not a saved game: " + e.Message.Split('.')[0];
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A field of the wrong kind (a text where a number belongs).
            problem = "a field has the wrong kind of value: " + e.Message.Split('.')[0];
            return false;
        }
    }

    /// <summary>
    /// The cost of a stored game that cannot be played on, when it can still be trusted: the entry
    /// names a cost, a bet, a hand count and a denomination of the game, and the cost is exactly
    /// bet × hands × denomination. False when any of that is missing or does not agree.
    /// </summary>
    public static bool TryReadCost(string? text, out long cost)
    {
        cost = 0;
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !TryInt(root, "hands", out var hands) || !GameStateManager.HandCounts.Contains(hands)
                || !TryInt(root, "bet", out var bet) || bet is < 1 or > TableSession.MaxBet
                || !TryDenomination(root, out var denomination)
                || !root.TryGetProperty("cost", out var c) || c.ValueKind != JsonValueKind.Number || !c.TryGetInt64(out var stored))
            {
                return false;
            }
            if (stored != Money.BetUnitsToCredits(denomination, (long)bet * hands))
            {
                return false;
            }
            cost = stored;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryRead(JsonElement root, out GameInProgress game, out string problem)
    {
        game = null!;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "not a saved game";
            return false;
        }
        if (!TryInt(root, "v", out var version) || version is not (Version or VersionWithDecks))
        {
            problem = root.TryGetProperty("v", out var v) ? $"version {v.GetRawText()} is not one this game reads" : "no version";
            return false;
        }
        if (!root.TryGetProperty("variant", out var variantText) || variantText.ValueKind != JsonValueKind.String
            || !VariantNames.TryParse(variantText.GetString(), out var variant) || variant == CurrentGameType.kNone)
        {
            problem = "no variant of the game";
            return false;
        }
        if (!TryInt(root, "hands", out var hands) || !GameStateManager.HandCounts.Contains(hands))
        {
            problem = "no hand count the table offers";
            return false;
        }
        if (!TryInt(root, "bet", out var bet) || bet is < 1 or > TableSession.MaxBet)
        {
            problem = "no bet from 1 to 5";
            return false;
        }
        if (!TryDenomination(root, out var denomination))
        {
            problem = "no denomination the table offers";
            return false;
        }
        if (!TryLong(root, "cost", out var cost) || cost != Money.BetUnitsToCredits(denomination, (long)bet * hands))
        {
            problem = "its cost is not bet × hands × denomination";
            return false;
        }
        if (!TryLong(root, "balance", out var balance) || balance is < 0 or > Money.MaxCredits)
        {
            problem = "no balance the game keeps";
            return false;
        }
        var stage = root.TryGetProperty("stage", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        if (stage is not ("dealt" or "drawing"))
        {
            problem = "no stage (dealt or drawing)";
            return false;
        }
        if (!root.TryGetProperty("holds", out var h) || h.ValueKind != JsonValueKind.String || !TryHolds(h.GetString()!, out var held))
        {
            problem = "no holds of five positions";
            return false;
        }
        if (!root.TryGetProperty("dealt", out var d) || d.ValueKind != JsonValueKind.String
            || !TryCards(d.GetString()!, out var dealt) || dealt.Length != TableSession.HandSize)
        {
            problem = "no five dealt cards";
            return false;
        }
        if (!IsADeal(variant, dealt))
        {
            problem = "the dealt cards are not five cards of the variant's deck";
            return false;
        }
        if (!TryPaytable(root, variant, out var pays, out var royal, out problem))
        {
            return false;
        }
        game = new GameInProgress(variant, hands, bet, denomination, cost, balance,
            stage == "drawing" ? GameStage.Drawing : GameStage.Dealt, held, dealt, pays, royal);
        problem = "";
        return true;
    }

    private static bool TryPaytable(JsonElement root, CurrentGameType variant, out int[] pays, out int royal, out string problem)
    {
        pays = [];
        royal = 0;
        if (!root.TryGetProperty("pays", out var array) || array.ValueKind != JsonValueKind.Array || !TryInt(root, "royal", out royal))
        {
            problem = "no paytable";
            return false;
        }
        var list = new List<int>();
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var pay))
            {
                problem = "a pay of the paytable is not a whole number";
                return false;
            }
            list.Add(pay);
        }
        if (!Paytable.TryCreate(variant, list, royal, out _, out var reason))
        {
            problem = "its paytable is not one of the variant: " + reason;
            return false;
        }
        pays = [.. list];
        problem = "";
        return true;
    }

    // Five cards one deck of the variant can deal: each of them in the deck, no more often than it holds it.
    private static bool IsADeal(CurrentGameType variant, Card[] dealt)
    {
        var left = new List<Card>(Deck.CardsFor(VariantDeck.JokersIn(variant)));
        foreach (var card in dealt)
        {
            if (!left.Remove(card))
            {
                return false;
            }
        }
        return true;
    }

    private static bool TryInt(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    private static bool TryLong(JsonElement root, string name, out long value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out value);
    }

    private static bool TryDenomination(JsonElement root, out decimal denomination)
    {
        denomination = 0;
        return root.TryGetProperty("denomination", out var e) && e.ValueKind == JsonValueKind.String
            && decimal.TryParse(e.GetString(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out denomination)
            && Denominations.Values.Contains(denomination);
    }

    private static bool TryHolds(string text, out int mask)
    {
        mask = 0;
        if (text.Length != TableSession.HandSize)
        {
            return false;
        }
        for (var p = 0; p < text.Length; p++)
        {
            switch (text[p])
            {
                case 'H':
                    mask |= 1 << p;
                    break;
                case '-':
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    private static string Letters(IEnumerable<Card> cards)
    {
        var text = new StringBuilder(54);
        foreach (var card in cards)
        {
            text.Append(card.IsJoker ? JokerLetter : CardLetters[((int)card.Suit * 13) + (int)card.Rank]);
        }
        return text.ToString();
    }

    private static bool TryCards(string text, out Card[] cards)
    {
        cards = new Card[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == JokerLetter)
            {
                cards[i] = Card.Joker;
                continue;
            }
            var index = CardLetters.IndexOf(text[i], StringComparison.Ordinal);
            if (index < 0)
            {
                return false;
            }
            cards[i] = new Card((Suit)(index / 13), (Rank)(index % 13));
        }
        return true;
    }
}
