using System.Globalization;
using Xunit.Abstractions;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// The real window left alone on the table and in the lobby under a virtual display (software
/// OpenGL): once the screen is painted, the game waits for events and uses a few per cent of a
/// core, not the sixty frames a second it would draw otherwise.
/// </summary>
public sealed class IdleWindowTests(ITestOutputHelper output) : IDisposable
{
    // Once the game says it has made every picture page (a busy machine takes longer), the
    // process's CPU time over each of a run of short windows, one line each: "cpu <per cent of a core>".
    private const string Driver = $$"""
        set -u
        exe=$1; home=$2; scene=$3; windows=$4
        "$exe" --home "$home" --scene "$scene" >"$home/{{TableDriverScript.GameOutputFile}}" 2>&1 &
        game=$!
        tick=$(getconf CLK_TCK)
        cpu() { awk '{print $14 + $15}' "/proc/$game/stat"; }
        waited=0
        ended() { wait "$game"; echo "the game ended: status $? (above 128: 128 + the signal that ended it)"; exit 3; }
        until grep -q "Picture pages: every page made" "$home/videopoker.log" 2>/dev/null; do
          kill -0 "$game" 2>/dev/null || ended
          [ "$waited" -lt 480 ] || { echo "never made every page"; kill "$game"; exit 4; }
          sleep 0.25; waited=$((waited + 1))
        done
        for _ in $(seq 1 "$windows"); do
          kill -0 "$game" 2>/dev/null || ended
          t0=$(cpu); s0=$(date +%s%N)
          sleep 1.5
          t1=$(cpu); s1=$(date +%s%N)
          awk -v t="$((t1 - t0))" -v hz="$tick" -v ns="$((s1 - s0))" 'BEGIN { printf "cpu %.1f\n", 100 * t / hz / (ns / 1e9) }'
        done
        kill "$game"; wait "$game"
        exit 0
        """;

    // Well above the few per cent a still screen costs, well below the 60 % of drawing every frame.
    private const double StillBound = 15;

    private const int Windows = 6;

    private readonly string _folder = Directory.CreateTempSubdirectory("videopoker-idle-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData("Main")]
    [InlineData("Lobby")]
    public void AStillScreenCostsAFewPerCentOfACore(string scene)
    {
        // ALSA's null device, the other window tests' choice: it takes samples as fast as they
        // are made, so a sound device left to mix at its own pace costs a whole core there. The
        // game keeps the mixing to the clock: a still table (nothing plays) and the lobby (its
        // music plays) cost a few per cent.
        var result = TableDriverScript.Run(Driver, _folder, "1280x720x24", [scene, Windows.ToString(CultureInfo.InvariantCulture)], TimeSpan.FromMinutes(3));

        var samples = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => l.StartsWith("cpu ", StringComparison.Ordinal))
            .Select(l => double.Parse(l[4..], CultureInfo.InvariantCulture))
            .ToList();
        output.WriteLine($"{scene}: per cent of a core in each 1.5 s: {string.Join(", ", samples.Select(s => s.ToString("0.0", CultureInfo.InvariantCulture)))}");
        var log = File.ReadAllText(Path.Combine(_folder, "videopoker.log"));
        Assert.True(result.ExitCode == 0 && samples.Count == Windows, $"{result.Ending}\nthe log:\n{log}");
        Assert.Contains("Window: a still screen waits for the next event", log, StringComparison.Ordinal);
        // The quietest windows: a machine busy with other work can make a window dearer, never
        // a still screen cheaper.
        var still = samples.Order().Take(3).Average();
        Assert.True(still < StillBound, $"{scene}: {still:0.0} % of a core on a still screen ({string.Join(", ", samples)})");
    }
}
