using VideoPoker.Desktop.Devices;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Audio;

/// <summary>
/// raylib's sound stream, started and stopped through the sound library inside raylib, which
/// raylib does not export: its device's own audio thread mixes for as long as the stream runs,
/// and on a device that never makes it wait (ALSA's null device) it does so at a whole core.
/// </summary>
/// <remarks>
/// The device is the record inside raylib's audio data that starts with a pointer to the audio
/// context (the data's first member), is a playback device and is running right after the
/// device was opened; without the library's symbol table, or with no such record, nothing is
/// found and the stream simply runs for the whole game, as it would without this class.
/// </remarks>
internal sealed unsafe class RaylibPlaybackDevice : IPlaybackDevice
{
    private const uint PlaybackType = 1;

    private static readonly string[] s_symbols = ["ma_device_start", "ma_device_stop", "ma_device_is_started", "AUDIO"];

    private readonly delegate* unmanaged<nint, int> _start;
    private readonly delegate* unmanaged<nint, int> _stop;
    private readonly delegate* unmanaged<nint, uint> _isStarted;
    private readonly nint _device;

    private RaylibPlaybackDevice(nint[] at, nint device)
    {
        _start = (delegate* unmanaged<nint, int>)at[0];
        _stop = (delegate* unmanaged<nint, int>)at[1];
        _isStarted = (delegate* unmanaged<nint, uint>)at[2];
        _device = device;
    }

    public bool IsRunning => _isStarted(_device) != 0;

    public void Start() => _start(_device);

    public void Stop() => _stop(_device);

    /// <summary>The running device that raylib opened, or null (said in the log at debug level).</summary>
    public static RaylibPlaybackDevice? Find(IDiagnosticLog log)
    {
        if (!RaylibInternals.TryFind(s_symbols, out var at, out var sizes, out var why))
        {
            log.LogDebug($"Sound: the device's stream runs the whole game ({why})");
            return null;
        }
        var audio = at[3];
        var isStarted = (delegate* unmanaged<nint, uint>)at[2];
        // The device's record: the context's address, then the device type and its sample rate.
        for (nint offset = sizeof(nint); offset + 16 <= (nint)sizes[3]; offset += sizeof(nint))
        {
            var candidate = audio + offset;
            if (*(nint*)candidate == audio && *(uint*)(candidate + sizeof(nint)) == PlaybackType
                && *(uint*)(candidate + sizeof(nint) + 4) is >= 8000 and <= 384000 && isStarted(candidate) != 0)
            {
                log.LogDebug("Sound: the device's stream stops while nothing plays");
                return new RaylibPlaybackDevice(at, candidate);
            }
        }
        log.LogDebug("Sound: the device's stream runs the whole game (its record was not found in raylib's audio data)");
        return null;
    }
}
