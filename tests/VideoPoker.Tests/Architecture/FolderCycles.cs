namespace VideoPoker.Tests.Architecture;

/// <summary>Finds a cycle in a directed graph of folders.</summary>
internal static class FolderCycles
{
    /// <summary>The folders of one cycle in order (the last one leads back to the first), or null when there is none.</summary>
    public static IReadOnlyList<string>? Find(IEnumerable<(string From, string To)> edges)
    {
        var next = edges.GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.Select(e => e.To).Order(StringComparer.Ordinal).ToList());
        var done = new HashSet<string>();
        var path = new List<string>();
        foreach (var start in next.Keys.Order(StringComparer.Ordinal))
        {
            if (Visit(start) is { } cycle)
            {
                return cycle;
            }
        }
        return null;

        IReadOnlyList<string>? Visit(string folder)
        {
            if (path.IndexOf(folder) is >= 0 and var at)
            {
                return path[at..];
            }
            if (!done.Add(folder))
            {
                return null;
            }
            path.Add(folder);
            foreach (var target in next.GetValueOrDefault(folder) ?? [])
            {
                if (Visit(target) is { } cycle)
                {
                    return cycle;
                }
            }
            path.RemoveAt(path.Count - 1);
            return null;
        }
    }
}
