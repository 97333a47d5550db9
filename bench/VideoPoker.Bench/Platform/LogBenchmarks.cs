/*
 * Compares a debug line skipped by its level check with a line logged to a file in a temporary
 * folder, which Cleanup deletes after disposing the log.
 */
using BenchmarkDotNet.Attributes;
using VideoPoker.Platform.Services;

namespace VideoPoker.Bench.Platform;

/// <summary>What a disabled debug line costs against an enabled one written to a file.</summary>
[MemoryDiagnoser]
public class LogBenchmarks
{
    private FileDiagnosticLog _log = null!;
    private string _folder = null!;
    private int _hand = 7;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("videopoker-bench-").FullName;
        _log = FileDiagnosticLog.OpenIn(_folder, verbose: false, console: null);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void DisabledDebugLine()
    {
        // The level is tested before the call, so with debug off the cost is this check alone and
        // no text is formatted.
        if (_log.IsEnabled(LogLevel.Debug))
        {
            _log.LogDebug($"Hand {_hand} drew {_hand + 1} cards");
        }
    }

    [Benchmark]
    public void PlainLineToFile() => _log.Log($"Hand {_hand} drew {_hand + 1} cards");
}
