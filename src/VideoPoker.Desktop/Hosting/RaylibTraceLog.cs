using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VideoPoker.Platform.Services;

namespace VideoPoker.Desktop.Hosting;

/// <summary>
/// raylib's own lines (its start-up report, GLFW's and the sound device's warnings) go to the
/// game's log rather than straight to the terminal: as debug lines, so they are seen only with
/// --verbose, and raylib's errors as plain lines in the log file.
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private static volatile IDiagnosticLog? s_log;

    /// <summary>From now on raylib's lines go to <paramref name="log"/>; call before the window opens.</summary>
    public static void SendTo(IDiagnosticLog log)
    {
        s_log = log;
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        var log = s_log;
        if (log is null)
        {
            return;
        }
        // Nothing may escape into raylib's native frames.
        try
        {
            var important = level >= (int)TraceLogLevel.Error;
            if (!important && !log.IsEnabled(LogLevel.Debug))
            {
                return;
            }
            var line = "raylib " + LevelName(level) + ": " + Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
            if (important)
            {
                log.Log(line);
            }
            else
            {
                log.LogDebug(line);
            }
        }
        catch (Exception)
        {
            // A line that cannot be formatted is dropped.
        }
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "trace",
        TraceLogLevel.Debug => "debug",
        TraceLogLevel.Info => "info",
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal",
        _ => "line",
    };
}
