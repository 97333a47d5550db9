using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using VideoPoker.Desktop.Devices;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Audio;

/// <summary>
/// Puts a <see cref="CallbackPacer"/> between the sound device's audio thread and raylib's
/// mixing, by replacing the data callback in the device record inside raylib's audio data with
/// one that calls raylib's and then sleeps as the pacer says. The device itself keeps running:
/// stopping and starting it while nothing plays (the sound library's own start and stop) was
/// tried and crashed its audio thread now and then on ALSA's null device.
/// </summary>
/// <remarks>
/// raylib does not export its audio data or callback; both come from the symbol table the Linux
/// build of the library keeps. The device record is the one that starts with the address of
/// the audio data (its first member is the sound library's context), is a playback device with a
/// likely sample rate, and holds raylib's callback exactly once among its first fields; with any
/// of that missing nothing is changed and the device mixes as the library made it.
/// </remarks>
internal sealed unsafe class PacedMixing : IDisposable
{
    private const uint PlaybackType = 1;
    private const int FieldsSearched = 8;

    private static readonly string[] s_symbols = ["AUDIO", "OnSendAudioDataToDevice"];

    // The callback the device calls is static, as the native side needs; one device is paced at a time.
    private static CallbackPacer? s_pacer;
    private static delegate* unmanaged[Cdecl]<nint, nint, nint, uint, void> s_mix;

    private readonly nint* _slot;
    private readonly nint _original;

    private PacedMixing(nint* slot, nint original)
    {
        _slot = slot;
        _original = original;
    }

    /// <summary>Paces the device raylib opened, or returns null (said in the log at debug level).</summary>
    public static PacedMixing? Install(IDiagnosticLog log)
    {
        if (s_pacer is not null)
        {
            return null;
        }
        if (!RaylibInternals.TryFind(s_symbols, out var at, out var sizes, out var why))
        {
            log.LogDebug($"Sound: the device mixes at its own pace ({why})");
            return null;
        }
        var audio = at[0];
        var mix = at[1];
        for (nint offset = sizeof(nint); offset + (FieldsSearched * sizeof(nint)) <= (nint)sizes[0]; offset += sizeof(nint))
        {
            var record = audio + offset;
            var sampleRate = *(uint*)(record + sizeof(nint) + 4);
            if (*(nint*)record != audio || *(uint*)(record + sizeof(nint)) != PlaybackType || sampleRate is < 8000 or > 384000)
            {
                continue;
            }
            var slots = Enumerable.Range(1, FieldsSearched - 1).Where(i => ((nint*)record)[i] == mix).ToList();
            if (slots.Count != 1)
            {
                break;
            }
            var slot = (nint*)record + slots[0];
            s_mix = (delegate* unmanaged[Cdecl]<nint, nint, nint, uint, void>)mix;
            s_pacer = new CallbackPacer((int)sampleRate, static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
            delegate* unmanaged[Cdecl]<nint, nint, nint, uint, void> paced = &MixThenWait;
            Interlocked.Exchange(ref *slot, (nint)paced);
            log.LogDebug($"Sound: the device's mixing keeps to the clock ({sampleRate} Hz)");
            return new PacedMixing(slot, mix);
        }
        log.LogDebug("Sound: the device mixes at its own pace (its record was not found in raylib's audio data)");
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MixThenWait(nint device, nint output, nint input, uint frames)
    {
        s_mix(device, output, input, frames);
        var sleep = s_pacer?.SleepAfter(frames) ?? 0;
        if (sleep > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(sleep));
        }
    }

    /// <summary>Gives the device raylib's own callback back (before the device is closed).</summary>
    public void Dispose()
    {
        Interlocked.Exchange(ref *_slot, _original);
        s_pacer = null;
    }
}
