using VideoPoker.Platform;

namespace VideoPoker.Tests.Architecture;

/// <summary>
/// The folders of the game library depend on one another one way only, as read from the compiled
/// assembly: every use of a game type by another (signatures and method bodies alike) must go to
/// a folder its own folder may use.
/// </summary>
public sealed class LayerTests
{
    /// <summary>The folders each folder may use, besides itself. A folder missing here is a failure.</summary>
    private static readonly Dictionary<string, string[]> s_mayUse = new()
    {
        ["Platform"] = [],
        ["Art"] = ["Platform"],
        ["Cards"] = ["Platform"],
        ["Evaluation"] = ["Cards", "Platform"],
        ["Pay"] = ["Evaluation", "Cards", "Platform"],
        ["Analysis"] = ["Pay", "Evaluation", "Cards", "Platform"],
        ["Strategy"] = ["Analysis", "Pay", "Evaluation", "Cards", "Platform"],
        ["Run"] = ["Art", "Platform"],
        ["Play"] = ["Run", "Analysis", "Pay", "Evaluation", "Cards", "Art", "Platform"],
        ["History"] = ["Play", "Run", "Analysis", "Pay", "Evaluation", "Cards", "Art", "Platform"],
        ["Table"] = ["History", "Play", "Run", "Analysis", "Pay", "Evaluation", "Cards", "Art", "Platform"],
        ["Lobby"] = ["Play", "Run", "Analysis", "Pay", "Evaluation", "Cards", "Art", "Platform"],
        ["Sandbox"] = ["Art", "Platform"],
        ["Scenes"] = ["Sandbox", "Lobby", "Table", "History", "Play", "Run", "Analysis", "Pay", "Evaluation", "Cards", "Art", "Platform"],
    };

    private static readonly IReadOnlySet<TypeReference> s_references =
        TypeReferences.Of(typeof(Engine).Assembly, nameof(VideoPoker));

    [Fact]
    public void EveryFolderUsesOnlyTheFoldersBelowIt()
    {
        var folders = s_references.SelectMany(r => new[] { r.FromFolder, r.ToFolder }).ToHashSet();
        Assert.True(
            folders.SetEquals(s_mayUse.Keys),
            $"The layer table names {string.Join(", ", s_mayUse.Keys.Order())}; the assembly has {string.Join(", ", folders.Order())}");

        var broken = Violations().Select(r => r.ToString()).Order().ToList();
        Assert.True(broken.Count == 0, $"{broken.Count} uses go to a folder their folder may not use:\n{string.Join('\n', broken)}");
    }

    /// <summary>
    /// The folders as they are (not as the table allows) form no cycle. This holds even if the
    /// table above is loosened.
    /// </summary>
    [Fact]
    public void TheFoldersFormNoCycle()
    {
        var edges = s_references.Where(r => r.FromFolder != r.ToFolder)
            .GroupBy(r => (r.FromFolder, r.ToFolder))
            .ToDictionary(g => g.Key, g => g.OrderBy(r => r.ToString(), StringComparer.Ordinal).First());
        var cycle = FolderCycles.Find(edges.Keys);
        Assert.True(
            cycle is null,
            cycle is null ? "" : $"The folders run in a circle:\n{string.Join('\n', cycle.Zip(cycle.Skip(1).Append(cycle[0]), (a, b) => edges[(a, b)].ToString()))}");
    }

    private static IEnumerable<TypeReference> Violations() =>
        s_references.Where(r => r.FromFolder != r.ToFolder && s_mayUse.TryGetValue(r.FromFolder, out var allowed) && !allowed.Contains(r.ToFolder));
}
