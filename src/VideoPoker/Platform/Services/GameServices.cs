using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services.Advertising;
using VideoPoker.Platform.Services.Purchasing;

namespace VideoPoker.Platform.Services;

/// <summary>
/// Where game code finds the platform's services. The host (the desktop backend, or a test)
/// installs real or test implementations at start-up; until then every service has a harmless
/// default: a seeded-by-time random source, the system clock, an in-memory settings store, a
/// log that drops everything, no resources and a silent sound system.
/// </summary>
/// <remarks>
/// Static on purpose: the game's singletons reach their services from anywhere, as an engine's
/// would. Tests call <see cref="Reset"/> before installing their doubles.
/// </remarks>
public static class GameServices
{
    public static IRandomSource Random { get; set; } = new SystemRandomSource();

    public static IDiagnosticLog Log { get; set; } = NullDiagnosticLog.Instance;

    public static IClock Clock { get; set; } = new SystemClock();

    public static IDeviceInfo Device { get; set; } = new SystemDeviceInfo();

    public static ISettingsStore Settings { get; set; } = new MemorySettingsStore();

    public static IResourceLoader Resources { get; set; } = EmptyResourceLoader.Instance;

    public static ISoundSystem Sound { get; set; } = new SilentSoundSystem();

    /// <summary>The in-app purchase service (none by default: it never becomes ready).</summary>
    public static IPurchaseService Purchases { get; set; } = UnavailablePurchaseService.Instance;

    /// <summary>The advertising service (none by default: no advert is ever ready).</summary>
    public static IAdvertService Adverts { get; set; } = new NoAdvertService();

    /// <summary>Puts every service back to its default.</summary>
    public static void Reset()
    {
        Random = new SystemRandomSource();
        Log = NullDiagnosticLog.Instance;
        Clock = new SystemClock();
        Device = new SystemDeviceInfo();
        Settings = new MemorySettingsStore();
        Resources = EmptyResourceLoader.Instance;
        Sound = new SilentSoundSystem();
        Purchases = UnavailablePurchaseService.Instance;
        Adverts = new NoAdvertService();
    }
}
