/*
 * Builds the table scene around a StandaloneTableGame and hands tests the resulting screen and
 * controls. The constructor resets the static slots before creating the engine, and Dispose resets
 * them again after the engine has quit, so one test's slots do not reach the next. Art resources
 * sit in a static field and are shared between fixtures. Time moves on by fixed frames when a test
 * calls Tick.
 */
using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Statics;
using VideoPoker.Scenes;
using VideoPoker.Table;
using VideoPoker.Tests.Play;

namespace VideoPoker.Tests.Table;

/// <summary>
/// The table scene built headlessly on a manual clock, with a stand-alone game behind it: tests
/// drive the screen through its operations and events, frame by frame.
/// </summary>
internal sealed class TableFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private static readonly GameResources s_sharedResources = new();

    public TableFixture(CurrentGameType type = CurrentGameType.kJacksOrBetter, decimal wallet = 100m)
    {
        Reset();
        Engine = new Engine(new GameRun { Log = Log, Settings = Settings, Resources = s_sharedResources }) { ThrowOnComponentException = true };
        Game = new StandaloneTableGame { GameType = type, WalletCoins = wallet };
        MainScene.BuiltTable? built = null;
        Engine.Scenes.Register(MainScene.Name, scene => built = MainScene.Build(scene, withGame: false, Game));
        // Loading runs the callback registered above, which fills built; the screen and controls
        // can be read only after this call.
        Engine.Scenes.LoadSceneNow(MainScene.Name);
        Ui = built!.Screen;
        Controls = built.Controls;
        Tick();
    }

    public RecordingLog Log { get; } = new();

    public MemorySettings Settings { get; } = new();

    public StandaloneTableGame Game { get; }

    public Engine Engine { get; }

    public TableScreen Ui { get; }

    public MainScene.TableControls Controls { get; }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Frame);
        }
    }

    /// <summary>Switches layouts until the table shows <paramref name="hands"/> hands.</summary>
    public void ShowHands(int hands)
    {
        // Eight changes cover a full cycle: from 1 hand, 100 is seven changes away. A count with
        // no layout ends the loop and fails the assertion below.
        for (var i = 0; i < 8 && Game.NumberOfHands != hands; i++)
        {
            Ui.ChangeHands();
        }
        Assert.Equal(hands, Game.NumberOfHands);
    }

    public void Dispose()
    {
        Engine.Quit();
        Engine.Dispose();
        Reset();
    }

    private static void Reset()
    {
        StaticSlots.ResetAll();

    }
}
