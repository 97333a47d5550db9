/*
 * Steps a headless engine through single frames over one canvas holding 500 images and 100
 * updating components, each with its own waiting routine. Setup builds the objects once, and each
 * measured frame changes that same state further. When tweens are asked for, Frame starts a new
 * round whenever none is left running.
 */
using BenchmarkDotNet.Attributes;
using VideoPoker.Platform;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Bench.Platform;

/// <summary>
/// One engine frame with a table's worth of objects: 500 images (the cards of 100 hands), a
/// hundred components updating every frame, routines waiting and tweens running.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessGame _game = null!;

    [Params(0, 100)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        var canvas = new ScreenObject(_game.Engine, "Canvas");
        for (var i = 0; i < 500; i++)
        {
            var card = new ScreenObject("Card" + i, canvas);
            card.AddComponent<Image>();
        }
        for (var i = 0; i < 100; i++)
        {
            var obj = new ScreenObject("Counter" + i, canvas);
            var counter = obj.AddComponent<Counter>();
            counter.StartCoroutine(Forever());
        }
        // Steps once here so that the work of the objects' first frame stays out of the
        // measurement.
        _game.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The round is started inside the measured method, so the occasional frame that finds no
        // running tween also pays for the lookup and for creating 100 tweens.
        if (Tweens > 0 && _game.Engine.Tweens.RunningCount == 0)
        {
            var canvas = _game.Find("Canvas");
            for (var i = 0; i < Tweens; i++)
            {
                canvas.GetChild(i).Transform.MoveTo(new System.Numerics.Vector2(i, 10), 1f).SetEase(Ease.InOutQuad);
            }
        }
        _game.Step();
    }

    private static System.Collections.IEnumerator Forever()
    {
        // The same wait object is yielded on every pass, so the loop itself allocates nothing
        // after its first run.
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return wait;
        }
    }

    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        protected override void Update() => Count++;
    }
}
