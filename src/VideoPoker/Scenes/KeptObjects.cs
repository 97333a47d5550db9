using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data shared by the scenes a run can start in (splash, lobby, table): the objects that
/// live for the whole run. Each is made only while no live one exists, so whichever scene opens
/// first brings them and later scenes leave them alone.
/// </summary>
public static class KeptObjects
{
    /// <summary>The bonus chest's countdown runs from the start of the run.</summary>
    public const bool ChestCountsAtStart = true;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var run = scene.Engine.GameRun;
        if (GameStateManager.LiveIn(run) is null)
        {
            scene.CreateObject("GameStateManager").AddComponent<GameStateManager>();
        }
        if (AudioController.LiveIn(run) is null)
        {
            scene.CreateObject("AudioController").AddComponent<AudioController>();
        }
        if (Lobby.Timer.LiveIn(run) is null)
        {
            var timer = scene.CreateObject("Timer").AddComponent<Lobby.Timer>();
            timer.CanRunTimer = ChestCountsAtStart;
        }
        if (IAPManager.LiveIn(run) is null)
        {
            scene.CreateObject("IAPManager").AddComponent<IAPManager>();
        }
        if (Admanager.LiveIn(run) is null)
        {
            scene.CreateObject("Admanager").AddComponent<Admanager>();
        }
        if (OfferManager.LiveIn(run) is null)
        {
            scene.CreateObject("OfferManager").AddComponent<OfferManager>();
        }
        if (QuitQuestion.LiveIn(run) is null)
        {
            QuitPrompt.Build(scene);
        }
    }
}
