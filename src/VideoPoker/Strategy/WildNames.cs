using VideoPoker.Evaluation;

namespace VideoPoker.Strategy;

/// <summary>How a chart names the wild cards a hold keeps: "1 deuce", "2 jokers", "a joker and 1 deuce".</summary>
internal sealed class WildNames(string singular, string plural)
{
    /// <summary>The names of <paramref name="gameType"/>'s wild cards other than jokers.</summary>
    public static WildNames For(CurrentGameType gameType) => gameType switch
    {
        CurrentGameType.kOneEyedJack or CurrentGameType.kBlackJackBonusPoker => new("wild jack", "wild jacks"),
        _ => new("deuce", "deuces"),
    };

    /// <summary><paramref name="wilds"/> wild cards of which <paramref name="jokers"/> are jokers.</summary>
    public string Of(int wilds, int jokers)
    {
        var others = wilds - jokers;
        var jokerText = jokers == 0 ? "" : jokers == 1 ? "1 joker" : $"{jokers} jokers";
        var otherText = others == 0 ? "" : others == 1 ? "1 " + singular : $"{others} {plural}";
        return jokerText.Length > 0 && otherText.Length > 0 ? jokerText + " + " + otherText : jokerText + otherText;
    }
}
