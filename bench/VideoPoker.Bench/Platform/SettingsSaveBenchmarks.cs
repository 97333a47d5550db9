using BenchmarkDotNet.Attributes;
using VideoPoker.Platform.Services;

namespace VideoPoker.Bench.Platform;

/// <summary>
/// A save after a change of the wallet (as at every paid game): the game's own file of a few
/// dozen keys, and the largest file the store reads or writes (<see cref="JsonSettingsStore.MaxFileBytes"/>),
/// flushed to the disk each time. Also the read of each at start.
/// </summary>
[MemoryDiagnoser]
public class SettingsSaveBenchmarks
{
    private string _folder = null!;
    private JsonSettingsStore _store = null!;
    private long _credits = 7500;

    [Params("game", "largest")]
    public string File { get; set; } = "game";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("videopoker-bench-").FullName;
        _store = JsonSettingsStore.OpenIn(_folder, NullDiagnosticLog.Instance);
        for (var i = 0; i < 40; i++)
        {
            _store.SetInt($"setting{i}", i);
        }
        if (File == "largest")
        {
            // Keys nobody reads, up to just under the limit.
            for (var i = 0; i < 3_900; i++)
            {
                _store.SetString($"unknown{i:D6}", "a value nobody reads any more, kept!");
            }
        }
        _store.SetString("gameCoins", "75.00");
        if (!_store.TrySave())
        {
            throw new InvalidOperationException("the settings were not saved");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool SaveAfterAWalletChange()
    {
        _store.SetString("gameCoins", (++_credits / 100m).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
        return _store.TrySave();
    }

    [Benchmark]
    public int ReadAtStart() => JsonSettingsStore.OpenIn(_folder, NullDiagnosticLog.Instance).Count;
}
