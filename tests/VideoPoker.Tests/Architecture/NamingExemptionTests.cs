using System.Text.RegularExpressions;

namespace VideoPoker.Tests.Architecture;

/// <summary>
/// The naming rules hold without exemptions: no source file of the game or the executable turns
/// the naming rule (IDE1006) off for a name, nor suppresses a naming or style message.
/// </summary>
public sealed partial class NamingExemptionTests
{
    private static readonly IReadOnlyList<string> s_found = FilesWithExemptions();

    [Fact]
    public void NoFileExemptsANameFromTheNamingRules() =>
        Assert.True(s_found.Count == 0, $"{s_found.Count} files exempt names from the naming rules; name them the C# way instead:\n{string.Join('\n', s_found)}");

    [Theory]
    [InlineData("#pragma warning disable IDE1006 // a name kept", true)]
    [InlineData("#pragma warning disable CS0067, IDE1006", true)]
    [InlineData("[SuppressMessage(\"Naming\", \"CA1707\")]", true)]
    [InlineData("[SuppressMessage(\"Style\", \"IDE1006\", Justification = \"x\")]", true)]
    [InlineData("[SuppressMessage(\"Usage\", \"CA2255\")]", false)]
    [InlineData("#pragma warning disable CS0618", false)]
    [InlineData("// the naming rule IDE1006 holds everywhere", false)]
    public void TheCheckTellsAnExemptionFromOtherLines(string line, bool exempts) => Assert.Equal(exempts, Exempts(line));

    private static bool Exempts(string line) => Exemption().IsMatch(line);

    /// <summary>
    /// The anchor lets only whitespace precede the # or [, so a comment that mentions IDE1006 does
    /// not match. In "disable CS0067, IDE1006" the .* skips the first code. An attribute matches by
    /// category Naming or Style, or by IDE1006 under another category; "Usage", "CA2255" meets
    /// neither.
    /// </summary>
    [GeneratedRegex(@"^\s*(#pragma\s+warning\s+disable\b.*\bIDE1006\b|\[.*SuppressMessage\(\s*""(Naming|Style)""|\[.*SuppressMessage\(.*""IDE1006"")")]
    private static partial Regex Exemption();

    /// <summary>Every source file under src/ with an exemption, as a path from the repository root with forward slashes.</summary>
    private static List<string> FilesWithExemptions()
    {
        var root = RepositoryRoot();
        // Separators on both sides match whole folder names: src/A/obj/x.cs is skipped,
        // src/A/objects/x.cs is read. Reading stops at a file's first match, so each file is
        // listed once.
        return [.. Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadLines(f).Any(Exempts))
            .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)];
    }

    private static string RepositoryRoot()
    {
        // Parent is null above the drive root, which ends the climb and leads to the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "VideoPoker.sln")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("the tests run outside the repository: no VideoPoker.sln above " + AppContext.BaseDirectory);
    }
}
