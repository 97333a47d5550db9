/*
 * Drives the audio controller and the table's audio manager through scenes built in code, and
 * reads the outcome from silent slots that count their plays. Each test gets a fresh world from
 * the constructor, loads the lobby or goes on to the table, then calls the controller or raises
 * table events. The controller outlives scene changes, so play counts carry over from one scene to
 * the next, while the table's events are replaced with each table scene. Scene changes asked for
 * through the engine need frames to run before their effect is checked.
 */
using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;
using VideoPoker.Tests.Play;

namespace VideoPoker.Tests.Table;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Only these names have a clip; any other name loads as null, which the tests of missing
    /// sounds rely on.
    /// </summary>
    private readonly FakeSounds _sounds = new("tap", "hold", "card_turn2", "coin", "lobby_music");
    private PlayWorld _world = null!;

    public AudioTests() => Open(_sounds);

    // A run on the sounds of resources, with the lobby and the table.
    private void Open(IResourceLoader resources)
    {
        // The constructor's call finds no world yet; a later call in a test disposes of the one it
        // replaces.
        _world?.Dispose();
        _world = new PlayWorld(resources: resources);
        _world.Scene("Lobby", LobbyScene);
        _world.Scene("Main", TableScene);
    }

    public void Dispose() => _world.Dispose();

    private AudioController Controller => Assert.IsType<AudioController>(AudioController.LiveIn(_world.Engine.GameRun));

    /// <summary>
    /// The cast gives access to PlayCount and IsPaused, which the assertions read.
    /// </summary>
    private SilentSoundSlot SlotOf(int index) => (SilentSoundSlot)Controller.AudioSources[index];

    // As the lobby's scene data: six slots, the lobby music on slot 5, looping.
    private static void LobbyScene(Scene scene)
    {
        var controller = scene.CreateObject("AudioController").AddComponent<AudioController>();
        controller.AudioSources = AudioController.CreateSlots(scene.Engine.GameRun.Sound);
        // The scene only sets the clip and the loop. Nothing here calls Play, so the music the
        // tests hear was started by the controller.
        controller.AudioSources[5].Clip = scene.Engine.GameRun.Resources.LoadSound("Sounds/lobby_music");
        controller.AudioSources[5].Loop = true;
    }

    // What the table of the last table scene announces.
    private TableEvents _events = new();

    private void TableScene(Scene scene)
    {
        // This creates another controller at the table as well, so entering from the lobby
        // exercises the case of a second one.
        LobbyScene(scene);
        var manager = scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        // The field is overwritten on each table visit; a test that needs the events of an earlier
        // visit must keep its own reference.
        manager.Events = _events = new TableEvents();
        manager.Coin = scene.Engine.GameRun.Sound.CreateSlot("coin");
        manager.Coin.Clip = scene.Engine.GameRun.Resources.LoadSound("Sounds/coin");
    }

    private void OpenTable()
    {
        // The lobby comes first so that its controller is the one alive when the table scene
        // creates another.
        _world.LoadNow("Lobby");
        _world.Engine.Scenes.LoadScene("Main");
        _world.Frames();
    }

    private void DrawCards(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _events.OnOneCardDrawAnimated.Raise();
        }
    }

    [Fact]
    public void TheFirstControllerStartsTheLobbyMusicOnce()
    {
        _world.LoadNow("Lobby");
        var music = SlotOf(5);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(1, music.PlayCount);
        // Being kept is what lets the controller and its music survive the next scene change.
        Assert.True(Controller.ScreenObject.IsKept);
    }

    [Fact]
    public void ASecondControllerDestroysItselfAndTheFirstKeepsPlaying()
    {
        _world.LoadNow("Lobby");
        var first = Controller;
        // This loads the lobby again and then the table, so two further controllers are created
        // and both have to go.
        OpenTable();

        Assert.Same(first, AudioController.LiveIn(_world.Engine.GameRun));
        Assert.Single(_world.Engine.FindComponents<AudioController>(includeInactive: true));
        Assert.True(SlotOf(5).IsPlaying);
        // A count of 2 would mean that a newcomer had started the music afresh.
        Assert.Equal(1, SlotOf(5).PlayCount);
    }

    [Fact]
    public void CardSoundsRotateOverSlots2To4()
    {
        OpenTable();
        DrawCards(5);
        // Five cards go to slots 2, 3, 4, 2, 3, which gives two, two and one plays; the sixth
        // below lands on slot 4.
        Assert.Equal([2, 2, 1], [SlotOf(2).PlayCount, SlotOf(3).PlayCount, SlotOf(4).PlayCount]);

        DrawCards(1);
        Assert.Equal(2, SlotOf(4).PlayCount);
        foreach (var i in new[] { 2, 3, 4 })
        {
            Assert.Equal("Sounds/card_turn2", SlotOf(i).Clip?.Name);
            Assert.False(SlotOf(i).Loop);
        }
        Assert.Equal(0, SlotOf(1).PlayCount);
        // The clip is loaded once per card, six times here, not once per slot.
        Assert.Equal(6, _sounds.Loads.Count(p => p == "Sounds/card_turn2"));
    }

    [Fact]
    public void AHoldCutsOffTheCardSoundOnSlot2()
    {
        OpenTable();
        DrawCards(1);
        Controller.PlaySfx("hold", 2);
        Assert.Equal("Sounds/hold", SlotOf(2).Clip?.Name);
        // One play for the card and one for the hold, both on the same slot.
        Assert.Equal(2, SlotOf(2).PlayCount);
        Assert.True(SlotOf(2).IsPlaying);
    }

    [Fact]
    public void AMissingEffectIsLoggedAndPlaysNothing()
    {
        _world.LoadNow("Lobby");
        Controller.PlaySfx("tap", 1);
        Controller.PlaySfx("no_such_sound", 1);

        Assert.Contains("Audio clip not found : Sounds/no_such_sound", _world.Log.Plain);
        // The failed effect leaves the slot as it was, with the earlier clip and its single play.
        Assert.Equal("Sounds/tap", SlotOf(1).Clip?.Name);
        Assert.Equal(1, SlotOf(1).PlayCount);
    }

    [Fact]
    public void AnEffectOnASlotThatDoesNotExistIsDroppedWithAnErrorLine()
    {
        _world.LoadNow("Lobby");
        // The slots are numbered 0 to 5, so 6 and -1 lie just outside either end; each call logs
        // one error and must not throw.
        Controller.PlaySfx("tap", 6);
        Controller.PlaySfx("tap", -1);
        Assert.Equal(2, _world.Log.Errors.Count());
    }

    [Fact]
    public void EnteringTheTableStopsTheLobbyMusicAndNothingRestartsItOnTheWayBack()
    {
        _world.LoadNow("Lobby");
        Controller.StopLobbyMusic();
        // The lobby scene brings a new controller with the music clip set, yet the music has to
        // stay silent.
        _world.Engine.Scenes.LoadScene("Lobby");
        _world.Frames(3);
        Assert.False(SlotOf(5).IsPlaying);
    }

    [Fact]
    public void PlayLobbyMusicLoopsAndAMissingTuneLeavesTheSlotSilentWithoutALine()
    {
        _world.LoadNow("Lobby");
        Controller.StopLobbyMusic();
        Controller.PlayLobbyMusic("lobby_music");
        Assert.True(SlotOf(5).IsPlaying);
        Assert.True(SlotOf(5).Loop);

        Controller.PlayLobbyMusic("missing");
        // The old tune is cleared rather than left in place, and unlike a missing effect this is
        // not logged.
        Assert.Null(SlotOf(5).Clip);
        Assert.Empty(_world.Log.Lines);
    }

    /// <summary>
    /// Any slot that was looping (the lobby music's, or one the scene data set looping) plays an
    /// effect once: it ends with its clip, and the slot does not go round again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AnEffectAfterALoopOnTheSameSlotPlaysOnceAndStops(int index)
    {
        _world.LoadNow("Lobby");
        ISoundSlot slot = Controller.AudioSources[index];
        if (index == AudioController.LobbyMusicSlot)
        {
            Controller.PlayLobbyMusic("lobby_music");
        }
        else
        {
            slot.Clip = _sounds.LoadSound("Sounds/lobby_music");
            slot.Loop = true;
            slot.Play();
        }
        // Round the loop a few times (each clip lasts 0.1 s).
        _world.Frames(30);
        // Still playing after several clip lengths shows that the slot really loops before the
        // effect replaces the tune.
        Assert.True(slot.IsPlaying);

        Controller.PlaySfx("tap", index);
        Assert.Equal("Sounds/tap", slot.Clip?.Name);
        Assert.False(slot.Loop);
        Assert.True(slot.IsPlaying);
        // Twelve frames outlast the 0.1 s clip, so a slot that is still playing afterwards must
        // have gone round again.
        _world.Frames(12);
        Assert.False(slot.IsPlaying, "the effect went on after its clip ended: the slot still loops");
        // The music slot counts the start at loading, the PlayLobbyMusic call and the tap, hence
        // 3; any other slot counts its loop and the tap. Going round a loop adds nothing.
        Assert.Equal(index == AudioController.LobbyMusicSlot ? 3 : 2, SlotOf(index).PlayCount);
    }

    [Fact]
    public void PlayAllResumesPausedSlotsAndReplaysFinishedEffects()
    {
        _world.LoadNow("Lobby");
        Controller.PlaySfx("tap", 1);
        _world.Frames(120); // the tap has finished; the music loops on
        Assert.False(SlotOf(1).IsPlaying);

        Controller.PauseAllAudios();
        Assert.True(SlotOf(5).IsPaused);
        Controller.UnPauseAllAudios();

        Assert.False(SlotOf(5).IsPaused);
        Assert.True(SlotOf(5).IsPlaying);
        // The music goes on from its pause without a new play, the finished tap is played a second
        // time, and slot 0, which was given no clip, stays unplayed.
        Assert.Equal(1, SlotOf(5).PlayCount);
        Assert.Equal(2, SlotOf(1).PlayCount);
        Assert.Equal(0, SlotOf(0).PlayCount);
    }

    [Fact]
    public void HidingTheControllerPausesEverySlotAndShowingItPlaysThemAgain()
    {
        _world.LoadNow("Lobby");
        Controller.ScreenObject.SetActive(false);
        Assert.True(SlotOf(5).IsPaused);
        Controller.ScreenObject.SetActive(true);
        Assert.False(SlotOf(5).IsPaused);
        Assert.True(SlotOf(5).IsPlaying);
    }

    [Fact]
    public void ACountedCreditPlaysTheCoinSlot()
    {
        OpenTable();
        var manager = Assert.IsType<AudioManager>(_world.Engine.FindComponent<AudioManager>());
        _events.OnOneCreditPayoutAnimated.Raise();
        _events.OnOneCreditPayoutAnimated.Raise();
        // The coin has a slot of its own on the manager, apart from the controller's six, so it
        // takes no part in the card rotation.
        var coin = (SilentSoundSlot)manager.Coin!;
        Assert.True(coin.IsPlaying);
        Assert.Equal(2, coin.PlayCount);
    }

    [Fact]
    public void LeavingTheTableDetachesTheSoundsAndANewVisitStartsAtSlot2()
    {
        OpenTable();
        DrawCards(2);
        // Kept because the next table scene replaces the field; the count on the old events shows
        // that no listener is left behind.
        var events = _events;
        _world.Engine.Scenes.LoadScene("Lobby");
        _world.Frames();
        Assert.Equal(0, events.OnOneCardDrawAnimated.Count);

        _world.Engine.Scenes.LoadScene("Main");
        _world.Frames();
        DrawCards(1);
        // The first visit played slots 2 and 3, and the new one begins at slot 2 again. Had the
        // rotation carried on, the counts would be 1, 1, 1.
        Assert.Equal([2, 1, 0], [SlotOf(2).PlayCount, SlotOf(3).PlayCount, SlotOf(4).PlayCount]);
    }

    [Theory]
    [InlineData("tap", 1)]
    [InlineData("hold", 2)]
    [InlineData(AudioManager.CardSound, 3)]
    public void TheGamesOwnSoundsAreFoundByTheNamesTheGameAsksFor(string name, int slot)
    {
        // Replaces the world made by the constructor with one on the game's own resources.
        Open(new GameResources());
        _world.LoadNow("Lobby");
        Controller.PlaySfx(name, slot);
        Controller.PlayLobbyMusic("lobby_music");

        Assert.Empty(_world.Log.Lines);
        Assert.True(SlotOf(slot).IsPlaying);
        // A missing effect would show up in the log, but a missing tune logs nothing, so the clip
        // itself has to be checked.
        Assert.NotNull(SlotOf(5).Clip);
        Assert.True(SlotOf(5).IsPlaying);
    }

    [Fact]
    public void TheLobbyMusicStillBeingMadeIsStartedOnceReadyWithoutHoldingUpTheLobby()
    {
        // Must be set before the scene loads, or the music would count as ready from the first
        // frame.
        _sounds.Ready = false;
        _world.Scene("Music", scene =>
        {
            var controller = scene.CreateObject("AudioController").AddComponent<AudioController>();
            // Slot 5 gets no clip here, unlike in the lobby scene, so the tune can only come from
            // the LobbyMusic component.
            controller.AudioSources = AudioController.CreateSlots(scene.Engine.GameRun.Sound);
            scene.CreateObject("LobbyMusic").AddComponent<VideoPoker.Scenes.LobbyMusic>();
        });
        _world.LoadNow("Music");
        _world.Frames(10);

        // A load now would wait for the worker making it: not asked for yet, nothing plays.
        Assert.DoesNotContain("Sounds/lobby_music", _sounds.Loads);
        Assert.False(SlotOf(5).IsPlaying);

        _sounds.Ready = true;
        _world.Frames(10);

        Assert.True(SlotOf(5).IsPlaying);
        Assert.True(SlotOf(5).Loop);
        Assert.Equal("Sounds/lobby_music", SlotOf(5).Clip?.Name);
    }

    /// <summary>Resources with short silent clips for the given sound names; records every load.</summary>
    private sealed class FakeSounds(params string[] names) : IResourceLoader
    {
        /// <summary>False: every sound is still being made on a worker.</summary>
        public bool Ready { get; set; } = true;

        /// <summary>
        /// One switch answers for all paths, including names that have no clip.
        /// </summary>
        public bool IsSoundReady(string path) => Ready;

        /// <summary>
        /// Keyed by the full path the game asks for. 4410 samples at 44100 per second last 0.1 s,
        /// the length the frame counts in the loop tests depend on.
        /// </summary>
        private readonly Dictionary<string, SoundClip> _clips = names.ToDictionary(
            n => "Sounds/" + n, n => new SoundClip("Sounds/" + n, new short[4410], 44100));

        public List<string> Loads { get; } = [];

        public Picture? LoadPicture(string path) => null;

        public SoundClip? LoadSound(string path)
        {
            // Recorded before the lookup, so requests for missing sounds are listed too.
            Loads.Add(path);
            return _clips.GetValueOrDefault(path);
        }
    }
}
