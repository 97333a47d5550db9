using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace VideoPoker.Tests.Architecture;

/// <summary>
/// The naming rules hold without exemptions: no source file of the game or the executable turns
/// the naming rule (IDE1006) off for a name, nor suppresses a naming or style message. The files
/// that still do are listed by name, each to go; a new one fails, and one that has gone must
/// leave the list too, so it only shrinks.
/// </summary>
public sealed partial class NamingExemptionTests
{
    private static readonly FrozenSet<string> s_stillToGo = new[]
    {
        "src/VideoPoker/Lobby/Admanager.Rewards.cs",
        "src/VideoPoker/Lobby/Admanager.cs",
        "src/VideoPoker/Lobby/CoinBurst.cs",
        "src/VideoPoker/Lobby/CoinsDenominations.cs",
        "src/VideoPoker/Lobby/IAPManager.cs",
        "src/VideoPoker/Lobby/ILobbyScreen.cs",
        "src/VideoPoker/Lobby/LobbyKeyboard.cs",
        "src/VideoPoker/Lobby/LobbyManager.Actions.cs",
        "src/VideoPoker/Lobby/LobbyManager.cs",
        "src/VideoPoker/Lobby/OfferItem.cs",
        "src/VideoPoker/Lobby/OfferManager.cs",
        "src/VideoPoker/Lobby/PrizeBanner.cs",
        "src/VideoPoker/Lobby/PrizeElement.cs",
        "src/VideoPoker/Lobby/SpinToWin.cs",
        "src/VideoPoker/Lobby/SpinWheelHandler.cs",
        "src/VideoPoker/Lobby/SplashLoader.cs",
        "src/VideoPoker/Lobby/Timer.Chest.cs",
        "src/VideoPoker/Lobby/Timer.cs",
        "src/VideoPoker/Play/GameStateManager.Wallet.cs",
        "src/VideoPoker/Play/GameStateManager.cs",
        "src/VideoPoker/Run/Alert.cs",
        "src/VideoPoker/Run/AudioController.cs",
        "src/VideoPoker/Run/EffectSlots.cs",
        "src/VideoPoker/Run/PopupEscape.cs",
        "src/VideoPoker/Run/QuitQuestion.cs",
        "src/VideoPoker/Run/SettingsScreen.cs",
        "src/VideoPoker/Scenes/StorePanel.cs",
    }.ToFrozenSet(StringComparer.Ordinal);

    private static readonly IReadOnlyList<string> s_found = FilesWithExemptions();

    [Fact]
    public void NoNewFileExemptsANameFromTheNamingRules()
    {
        var added = s_found.Where(f => !s_stillToGo.Contains(f)).ToList();
        Assert.True(added.Count == 0, $"{added.Count} files exempt names from the naming rules; name them the C# way instead:\n{string.Join('\n', added)}");
    }

    [Fact]
    public void TheListOfFilesStillToGoOnlyShrinks()
    {
        var gone = s_stillToGo.Where(f => !s_found.Contains(f)).Order(StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, $"{gone.Count} files exempt no name any more: take them off the list too:\n{string.Join('\n', gone)}");
    }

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

    [GeneratedRegex(@"^\s*(#pragma\s+warning\s+disable\b.*\bIDE1006\b|\[.*SuppressMessage\(\s*""(Naming|Style)""|\[.*SuppressMessage\(.*""IDE1006"")")]
    private static partial Regex Exemption();

    /// <summary>Every source file under src/ with an exemption, as a path from the repository root with forward slashes.</summary>
    private static List<string> FilesWithExemptions()
    {
        var root = RepositoryRoot();
        return [.. Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadLines(f).Any(Exempts))
            .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)];
    }

    private static string RepositoryRoot()
    {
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
