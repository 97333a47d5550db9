using System.Reflection;

namespace VideoPoker.Lobby;

/// <summary>
/// Values that belong to the build rather than to the code: the store identifier that prefixes
/// every product id and the advertising service's application key (project properties
/// <c>StoreIdentifier</c> and <c>AdvertAppKey</c>, carried in the assembly's metadata).
/// </summary>
public static class BuildSettings
{
    /// <summary>The store identifier, or "" when the build gave none.</summary>
    public static string StoreIdentifier { get; } = Read("StoreIdentifier");

    /// <summary>The advertising service's application key, or "" when the build gave none.</summary>
    public static string AdvertAppKey { get; } = Read("AdvertAppKey");

    private static string Read(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
