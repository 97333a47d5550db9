using VideoPoker.Art;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Tests.Desktop.Hosting;

/// <summary>
/// The lobby, its pop-ups and the table built once before the game starts: it must reach every
/// one of them (a renamed button would silently bring the stalls back), leave nothing of its own
/// behind for the real game, and never stop a start.
/// </summary>
public sealed class SceneRehearsalTests
{
    [Fact]
    public void EveryScreenIsRehearsedAndNothingOfItIsLeftForTheGame()
    {
        var log = new RecordingLog();

        var report = SceneRehearsal.Run(new GameResources(), log);

        Assert.Equal(["Lobby", "WheelButton", "StoreButton", "SettingsButton", "OfferButton", "Main"], report.Rehearsed);
        Assert.Empty(log.Lines);
        // The game's own services and live objects start from nothing, as without the rehearsal.
        Assert.Null(GameManager.Instance);
        Assert.Null(AudioController.Instance);
        Assert.Null(VideoPoker.Platform.Engine.Current);
    }

    [Fact]
    public void AFaultWhileRehearsingNeverStopsTheStart()
    {
        // Every picture fails to load: the rehearsal returns (the game reports such faults itself where they happen).
        var report = SceneRehearsal.Run(new FailingResources(), new RecordingLog());

        Assert.NotEmpty(report.Rehearsed);
        Assert.Null(GameManager.Instance);
        Assert.Null(VideoPoker.Platform.Engine.Current);
    }

    private sealed class FailingResources : IResourceLoader
    {
        public Picture? LoadPicture(string path) => throw new IOException("the pictures are gone");

        public SoundClip? LoadSound(string path) => null;
    }
}
