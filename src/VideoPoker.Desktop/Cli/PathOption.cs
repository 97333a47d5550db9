using System.CommandLine;
using System.CommandLine.Parsing;

namespace VideoPoker.Desktop.Cli;

/// <summary>
/// Options that name a file or a folder, read as its full path. An empty word, or one that cannot
/// be a path, is refused in words ("--home expects a folder, got an empty name"), never with a
/// .NET type name.
/// </summary>
internal static class PathOption
{
    /// <param name="name">The option, such as "--home".</param>
    /// <param name="what">What it names, for the refusal: "a folder", "a file".</param>
    public static Option<string?> Create(string name, string what)
    {
        var option = new Option<string?>(name);
        option.CustomParser = result => Parse(result, name, what);
        return option;
    }

    private static string? Parse(ArgumentResult result, string name, string what)
    {
        var word = string.Join(' ', result.Tokens.Select(t => t.Value));
        if (string.IsNullOrWhiteSpace(word))
        {
            result.AddError($"{name} expects {what}, got an empty name");
            return null;
        }
        try
        {
            return Path.GetFullPath(word);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"{name} expects {what}, got \"{Printable(word)}\", which cannot be a path");
            return null;
        }
    }

    // A name with control characters (a NUL) is shown with them as '?', on one line.
    private static string Printable(string word) => string.Concat(word.Select(c => char.IsControl(c) ? '?' : c));
}
