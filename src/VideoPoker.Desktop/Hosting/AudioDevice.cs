using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VideoPoker.Desktop.Audio;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// Opens the sound device once. Without one (no sound card, a server, CI without a null device)
/// the game runs silently: one log line, and every sound call becomes a no-op.
/// </summary>
internal sealed partial class AudioDevice : IDisposable
{
    private readonly PacedMixing? _pacing;

    private AudioDevice(bool ready, PacedMixing? pacing)
    {
        IsReady = ready;
        _pacing = pacing;
    }

    public bool IsReady { get; }

    public static AudioDevice Open(IDiagnosticLog log, bool verbose)
    {
        if (!verbose)
        {
            QuietAlsa();
        }
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Log("No sound device: the game runs silently");
        }
        return new AudioDevice(ready, ready ? PacedMixing.Install(log) : null);
    }

    // Without a sound card ALSA prints some thirty lines of configuration errors while the
    // device is probed; the one log line above says all the player needs to know.
    private static unsafe void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = snd_lib_error_set_handler(&IgnoreAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA at all: miniaudio will find no device and the game runs silently.
        }
    }

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static unsafe partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    public void Dispose()
    {
        _pacing?.Dispose();
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
