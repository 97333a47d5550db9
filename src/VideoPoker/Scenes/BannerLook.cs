/*
 * Picks a lobby banner's family title and three colours by looking for family words in the
 * variant's name; the first match wins.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>The colours of a lobby banner by the variant's family (deuces, jokers, bonus, classic draw).</summary>
internal readonly record struct BannerLook(string Family, Color Frame, Color Face, Color Accent)
{
    public static BannerLook For(CurrentGameType type)
    {
        // Matching is case-sensitive on the enum member's name, so renaming a member can move it
        // to another family.
        var name = type.ToString();
        if (name.Contains("Joker", StringComparison.Ordinal))
        {
            return new("JOKER WILD", Rgb(170, 120, 255), Rgb(46, 18, 92), Rgb(220, 190, 255));
        }
        // Tested before Bonus, so a name holding both words gets the wild card look.
        if (name.Contains("Deuces", StringComparison.Ordinal) || type is CurrentGameType.kDJWild or CurrentGameType.kOneEyedJack)
        {
            return new("WILD CARDS", Rgb(80, 170, 255), Rgb(10, 40, 96), Rgb(170, 220, 255));
        }
        if (name.Contains("Bonus", StringComparison.Ordinal) || name.Contains("Aces", StringComparison.Ordinal))
        {
            return new("BONUS POKER", Rgb(255, 120, 90), Rgb(96, 16, 20), Rgb(255, 200, 150));
        }
        return new("CLASSIC DRAW", Rgb(90, 210, 130), Rgb(8, 64, 36), Rgb(190, 255, 200));
    }
}
