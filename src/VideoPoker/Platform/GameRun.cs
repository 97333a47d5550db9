using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Services.Advertising;
using VideoPoker.Platform.Services.Purchasing;

namespace VideoPoker.Platform;

/// <summary>
/// One run of the game: what lives from start to quit and belongs to this run alone (the
/// settings store, the log, the clocks, the random source, sound, resources, the purchase and
/// advert services). Whoever starts the game makes it (the desktop host, the headless harness,
/// the command line) and gives it to the <see cref="Engine"/>; the scene builders hand each
/// component the parts it uses.
/// </summary>
/// <remarks>
/// Nothing in a run is static: two runs in one process (two tests at once) never meet. Its
/// services are given when it is made and stay for the whole run; each one not given has a
/// harmless default: a time-seeded random source,
/// the system clock, settings in memory, a log that drops everything, no resources, no sound,
/// no store and no adverts.
/// </remarks>
public sealed class GameRun
{
    public IRandomSource Random { get; init; } = new SystemRandomSource();

    public IDiagnosticLog Log { get; init; } = NullDiagnosticLog.Instance;

    public IClock Clock { get; init; } = new SystemClock();

    public IDeviceInfo Device { get; init; } = new SystemDeviceInfo();

    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();

    public IResourceLoader Resources { get; init; } = EmptyResourceLoader.Instance;

    public ISoundSystem Sound { get; init; } = new SilentSoundSystem();

    /// <summary>The in-app purchase service (none by default: it never becomes ready).</summary>
    public IPurchaseService Purchases { get; init; } = UnavailablePurchaseService.Instance;

    /// <summary>The advertising service (none by default: no advert is ever ready).</summary>
    public IAdvertService Adverts { get; init; } = new NoAdvertService();

    private readonly Dictionary<Type, object> _parts = [];

    /// <summary>
    /// The run's one <typeparamref name="T"/>: the state of a game folder above the platform
    /// that lives for the whole run (the rewards' clock, the display preferences, the hand
    /// history), made by <paramref name="make"/> on first use and kept until the run ends.
    /// </summary>
    /// <remarks>Each such class offers its own <c>Of(GameRun)</c> that calls this.</remarks>
    public T Part<T>(Func<GameRun, T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        lock (_parts)
        {
            if (_parts.TryGetValue(typeof(T), out var part))
            {
                return (T)part;
            }
        }
        var made = make(this);
        lock (_parts)
        {
            // Two threads that made one at once keep the first.
            return (T)(_parts.TryAdd(typeof(T), made) ? made : _parts[typeof(T)]);
        }
    }
}
