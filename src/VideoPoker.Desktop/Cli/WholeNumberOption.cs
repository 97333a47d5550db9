using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// Options that take one whole number. The option reads its own word, so a word that is not a
/// number, or a number out of range, is refused with what was expected in words
/// ("--hands expects one of 1, 2, 3, 5, 10, 25, 50, 100, got 'x'"), never a .NET type name.
/// </summary>
internal static class WholeNumberOption
{
    /// <summary>An option of a whole number from <paramref name="min"/> to <paramref name="max"/>, or only one of <paramref name="allowed"/>.</summary>
    public static Option<T> Create<T>(string name, T min, T max, IReadOnlyList<T>? allowed = null)
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        var option = new Option<T>(name);
        option.CustomParser = result => Parse(result, name, min, max, allowed) ?? default;
        return option;
    }

    /// <summary>As <see cref="Create{T}"/>, with no value (null) when the option is not given.</summary>
    public static Option<T?> CreateOptional<T>(string name, T min, T max, IReadOnlyList<T>? allowed = null)
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        var option = new Option<T?>(name);
        option.CustomParser = result => Parse(result, name, min, max, allowed);
        return option;
    }

    /// <summary>What the option takes, in words: "one of 1, 2, 5", "a whole number from 1 to 5".</summary>
    public static string Expected<T>(T min, T max, IReadOnlyList<T>? allowed)
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T> =>
        allowed is not null
            ? "one of " + string.Join(", ", allowed.Select(n => n.ToString(null, CultureInfo.InvariantCulture)))
            : string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}");

    private static T? Parse<T>(ArgumentResult result, string name, T min, T max, IReadOnlyList<T>? allowed)
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        var word = string.Join(' ', result.Tokens.Select(t => t.Value));
        if (T.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            && value >= min && value <= max && (allowed is null || allowed.Contains(value)))
        {
            return value;
        }
        result.AddError($"{name} expects {Expected(min, max, allowed)}, got '{word}'");
        return null;
    }
}
