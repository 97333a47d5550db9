/*
 * Drives the settings pop-up through its named buttons in a headless game, then checks the stored
 * value, the live engine or audio state and the label on screen. Lobby tests open it with
 * OpenFromLobby on a LobbyWorld; table tests press the gear on a PlayedTable. Tests of damaged
 * values fill a MemorySettingsStore before the world is built on it. The test of the next run
 * hands the first world's store to a second world, so what it reads back can only have come
 * through the store.
 */
using VideoPoker.Evaluation;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Services;
using VideoPoker.Run;
using VideoPoker.Scenes;
using VideoPoker.Table.Trainer;
using VideoPoker.Tests.Lobby;
using VideoPoker.Tests.Table;

namespace VideoPoker.Tests.Run;

/// <summary>The settings pop-up in the lobby and at the table: every setting stored, applied at once and read back safely.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// Looks for the child under the named owner, because names such as "Label" repeat from button
    /// to button. A missing child or Text component throws here and fails the test instead of
    /// reading as an empty string.
    /// </summary>
    private static string ChildText(VideoPoker.Platform.Testing.HeadlessGame game, string owner, string child) =>
        game.Find(owner).Find(child)!.GetComponent<VideoPoker.Platform.Ui.Text>()!.Value;

    /// <summary>
    /// Reads the volume on the audio source itself, not the stored preference, so a match shows
    /// that the change was applied. The run must already have a live AudioController.
    /// </summary>
    private static float SlotVolume(VideoPoker.Platform.GameRun run, int slot) => AudioController.LiveIn(run)!.AudioSources[slot].Volume;

    /// <summary>
    /// Leaves the lobby loaded with the screen open, and checks that it is, so a later failed press
    /// is not mistaken for a fault in the setting under test.
    /// </summary>
    private static SettingsScreen OpenFromLobby(LobbyWorld world)
    {
        world.OpenLobby();
        world.Game.Press("SettingsButton");
        var screen = world.Lobby!.SettingsScreen!;
        Assert.True(screen.IsOpen);
        return screen;
    }

    [Fact]
    public void The_lobby_settings_button_opens_the_screen_and_escape_closes_it()
    {
        using var world = new LobbyWorld();
        var screen = OpenFromLobby(world);
        world.Game.PressKey(Key.Escape);
        world.Game.Step(2);
        Assert.False(screen.IsOpen);
        // The Escape that closes the screen must be used up by it and not also count as a request
        // to quit.
        Assert.False(world.Game.Engine.QuitRequested);
    }

    [Fact]
    public void Sound_changes_are_stored_and_heard_at_once_and_on_the_next_run()
    {
        using var world = new LobbyWorld();
        OpenFromLobby(world);
        var game = world.Game;
        game.Press("SettingsSoundEffectsSwitch");
        // The fallback of -1 is neither 0 nor 1, so a key that was never written cannot pass for a
        // switch stored as off.
        Assert.Equal(0, world.Settings.GetInt(SoundPreferences.EffectsKey, -1));
        Assert.Equal(0f, SlotVolume(world.Game.Run, 1));
        // The music slot keeps its full volume, which shows that the effects switch silences
        // effects alone.
        Assert.Equal(1f, SlotVolume(world.Game.Run, AudioController.LobbyMusicSlot));
        Assert.Equal("OFF", ChildText(game, "SettingsSoundEffectsSwitch", "Label"));

        // Each press takes off a tenth: 1 to 0.9, 0.8, then 0.7. The number checks compare three
        // decimals, since repeated float steps need not land exactly on 0.7.
        game.Press("SettingsMusicDown");
        game.Press("SettingsMusicDown");
        game.Press("SettingsMusicDown");
        Assert.Equal(0.7f, world.Settings.GetFloat(SoundPreferences.MusicVolumeKey), 3);
        Assert.Equal(0.7f, SlotVolume(world.Game.Run, AudioController.LobbyMusicSlot), 3);
        Assert.Equal("70%", ChildText(game, "RowSettingsMusic", "Volume"));
        // A step up turns a silenced sound back on.
        game.Press("SettingsSoundEffectsUp");
        // The slot returns to 1, not to 0.1: switching effects off silenced the slot without
        // losing the volume set for it.
        Assert.Equal(1f, SlotVolume(world.Game.Run, 1));
        // Off again before closing, so the next run has a value to read back that differs from the
        // default.
        game.Press("SettingsSoundEffectsSwitch");
        game.Press("SettingsClose");

        // The store is kept while the first world is shut down and then goes into the second. The
        // using declaration disposes the first world once more at the end of the test, so its
        // Dispose has to accept a second call.
        var settings = world.Settings;
        world.Quit();
        world.Dispose();
        using var next = new LobbyWorld(settings);
        next.OpenLobby();
        Assert.Equal(0f, SlotVolume(next.Game.Run, 1));
        Assert.Equal(0.7f, SlotVolume(next.Game.Run, AudioController.LobbyMusicSlot), 3);
    }

    /// <summary>
    /// Each case damages one key, by a value outside its range, by NaN or by the wrong type. The
    /// type text picks the setter: "float" with "1.5" is parsed and stored through SetFloat, above
    /// the top volume of 1.
    /// </summary>
    [Theory]
    [InlineData(SoundPreferences.EffectsKey, "int", "7")]
    [InlineData(SoundPreferences.EffectsKey, "string", "yes")]
    [InlineData(SoundPreferences.EffectsVolumeKey, "float", "1.5")]
    [InlineData(SoundPreferences.EffectsVolumeKey, "float", "NaN")]
    [InlineData(SoundPreferences.MusicKey, "int", "-1")]
    [InlineData(SoundPreferences.MusicVolumeKey, "float", "-0.2")]
    [InlineData(SoundPreferences.MusicVolumeKey, "string", "loud")]
    public void A_damaged_sound_setting_reads_as_its_default_with_a_log_line(string key, string type, string value)
    {
        var settings = new MemorySettingsStore();
        switch (type)
        {
            case "int":
                // Parsed with the invariant culture, here and for floats, so that "1.5" means the
                // same on a machine that writes decimals with a comma.
                settings.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "float":
                settings.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                settings.SetString(key, value);
                break;
        }
        var log = new VideoPoker.Platform.Testing.RecordingLog();
        Assert.Equal(SoundPreferences.Default, SoundPreferences.Read(settings, log));
        // The error must name the key, so that a reader of the log can tell which setting was
        // dropped.
        Assert.Contains(log.Errors, l => l.Contains(key, StringComparison.Ordinal));

        // The screen starts from the defaults too, and a change writes over the damage.
        using var world = new LobbyWorld(settings);
        OpenFromLobby(world);
        Assert.Equal(1f, SlotVolume(world.Game.Run, 1));
        Assert.Equal(1f, SlotVolume(world.Game.Run, AudioController.LobbyMusicSlot));
        world.Game.Press("SettingsMusicDown");
        // One step down from the default 1 gives 0.9. The equality covers the other preferences as
        // well, so only MusicVolume is rounded to three decimals before comparing, to absorb float
        // error.
        Assert.Equal(SoundPreferences.Default with { MusicVolume = 0.9f }, SoundPreferences.Read(world.Settings, log) with { MusicVolume = MathF.Round(SoundPreferences.Read(world.Settings, log).MusicVolume, 3) });
    }

    [Fact]
    public void Speed_and_trainer_chosen_in_the_lobby_are_stored_for_the_table()
    {
        using var world = new LobbyWorld();
        OpenFromLobby(world);
        world.Game.Press("SettingsGameSpeed");
        Assert.Equal((int)GameSpeed.Fast, world.Settings.GetInt(GameSpeedSetting.Key, -1));
        Assert.Equal("FAST", ChildText(world.Game, "SettingsGameSpeed", "Label"));
        // With the first press, three in all: Normal to Fast, one step further, then round to
        // Normal again. The button wraps instead of stopping at the last speed.
        world.Game.Press("SettingsGameSpeed");
        world.Game.Press("SettingsGameSpeed");
        Assert.Equal((int)GameSpeed.Normal, world.Settings.GetInt(GameSpeedSetting.Key, -1));
        world.Game.Press("SettingsTrainerMode");
        Assert.Equal(1, world.Settings.GetInt(TrainerCoach.Key, -1));
        Assert.Equal("ON", ChildText(world.Game, "SettingsTrainerMode", "Label"));
        // The lobby itself keeps normal time.
        Assert.Equal(1f, world.Game.Engine.Time.TimeScale);
    }

    /// <summary>
    /// 9 is no speed and 4 is no switch value, so the screen has to fall back to what an untouched
    /// store would show.
    /// </summary>
    [Theory]
    [InlineData(GameSpeedSetting.Key, 9, "NORMAL")]
    [InlineData(TrainerCoach.Key, 4, "OFF")]
    public void Damaged_speed_and_trainer_values_show_their_defaults(string key, int stored, string shown)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(key, stored);
        using var world = new LobbyWorld(settings);
        OpenFromLobby(world);
        // Both cases share this body, so the damaged key decides which button's label is read.
        var button = key == GameSpeedSetting.Key ? "SettingsGameSpeed" : "SettingsTrainerMode";
        Assert.Equal(shown, ChildText(world.Game, button, "Label"));
        Assert.Contains(world.Log.Errors, l => l.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void At_the_table_the_gear_opens_the_screen_and_its_changes_reach_the_table_at_once()
    {
        using var table = new PlayedTable();
        var game = table.Game;
        game.Press("SettingsGear");
        game.Press("SettingsGameSpeed");
        // Unlike the lobby, the table runs at the chosen speed, so the engine's time scale must
        // change while the pop-up is still open.
        Assert.Equal(GameSpeedSetting.TimeScaleOf(GameSpeed.Fast), game.Engine.Time.TimeScale);
        // The table has its own speed and trainer buttons, whose two-line labels must follow a
        // change made in the pop-up.
        Assert.Equal("SPEED\nFAST", ChildText(game, "Speed", "Label"));
        Assert.Equal((int)GameSpeed.Fast, game.Settings.GetInt(GameSpeedSetting.Key, -1));

        game.Press("SettingsTrainerMode");
        Assert.True(game.FindComponent<TrainerCoach>()!.IsOn);
        Assert.Equal("TRAINER\nON", ChildText(game, "Trainer", "Label"));

        game.Press("SettingsSoundEffectsSwitch");
        Assert.All(EffectSlots.Live(game.Run), s => Assert.Equal(0f, s.Volume));
        // Assert.All passes on an empty list, so this proves that there were effect sources to
        // silence.
        Assert.NotEmpty(EffectSlots.Live(game.Run));
        game.Press("SettingsClose");
        Assert.False(game.IsShown("Settings"));
    }

    [Fact]
    public void The_reset_asks_first_and_then_forgets_every_variant_and_the_open_table()
    {
        using var table = new PlayedTable();
        var game = table.Game;
        // One finished game gives the open table statistics above zero; without it the zero
        // expected after the reset would prove nothing.
        table.Deal();
        table.Draw();
        var panel = game.FindComponent<SessionStatsPanel>()!;
        Assert.True(panel.Stats.Games > 0);
        // Plants statistics for a variant that is not open, so the reset has to reach beyond the
        // current table. The Jacks or Better entry checked next was stored by the game just
        // played.
        game.Settings.SetString(SessionStatsStore.KeyOf(CurrentGameType.kDeucesWild), SessionStatsStore.ToJson(panel.Stats));
        Assert.True(game.Settings.HasKey(SessionStatsStore.KeyOf(CurrentGameType.kJacksOrBetter)));

        game.Press("SettingsGear");
        game.Press("SettingsSessionStatistics");
        // The first press only raises the question. Answering No must leave both the stored
        // entries and the live panel as they were.
        Assert.True(game.FindComponent<SettingsScreen>()!.IsAsking);
        game.Press("SettingsConfirmNo");
        Assert.True(game.Settings.HasKey(SessionStatsStore.KeyOf(CurrentGameType.kDeucesWild)));
        Assert.True(panel.Stats.Games > 0);

        game.Press("SettingsSessionStatistics");
        game.Press("SettingsConfirmYes");
        Assert.False(game.Settings.HasKey(SessionStatsStore.KeyOf(CurrentGameType.kDeucesWild)));
        Assert.False(game.Settings.HasKey(SessionStatsStore.KeyOf(CurrentGameType.kJacksOrBetter)));
        // The panel was fetched before the reset, so this shows that the open table's own counts
        // are cleared, not just the stored ones.
        Assert.Equal(0, panel.Stats.Games);
        Assert.Equal("Statistics reset", ChildText(game, "RowSettingsSessionStatistics", "Note"));
    }

    [Fact]
    public void The_data_folder_is_shown_as_text()
    {
        var folder = Directory.CreateTempSubdirectory("vp-settings-").FullName;
        try
        {
            // The inner block disposes this world before the finally step deletes the folder its
            // store was opened in.
            using (var world = new LobbyWorld(store: JsonSettingsStore.OpenIn(folder)))
            {
                OpenFromLobby(world);
                Assert.Equal(folder, ChildText(world.Game, "RowSettingsDataFolder", "Value"));
            }
            // A world given no store keeps its settings in memory, so a sentence stands where the
            // folder path would be.
            using var inMemory = new LobbyWorld();
            Assert.Equal("None: this run keeps no settings on disk", SettingsPanel.DataFolderText(inMemory.Game.Run));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_display_switches_set_the_display_preferences_and_store_them()
    {
        using var world = new LobbyWorld();
        OpenFromLobby(world);
        var changed = new List<DisplayPreference>();
        // Records each change in the order it is raised, so the later comparison catches a
        // missing, repeated or swapped notice.
        DisplayPreferences.Of(world.Game.Run).Changed += changed.Add;
        try
        {
            world.Game.Press("SettingsFourColourDeck");
            world.Game.Press("SettingsFullscreen");

            Assert.True(DisplayPreferences.Of(world.Game.Run).FourColourDeck);
            Assert.True(DisplayPreferences.Of(world.Game.Run).Fullscreen);
            Assert.Equal([DisplayPreference.FourColourDeck, DisplayPreference.Fullscreen], changed);
            Assert.Equal("ON", ChildText(world.Game, "SettingsFourColourDeck", "Label"));

            // The second press turns the deck off again in both the live preference and the store,
            // while the fullscreen value must stay on.
            world.Game.Press("SettingsFourColourDeck");
            Assert.False(DisplayPreferences.Of(world.Game.Run).FourColourDeck);
            Assert.False(DisplayPreferences.ReadSwitch(world.Settings, DisplayPreferences.FourColourDeckKey, world.Log));
            Assert.True(DisplayPreferences.ReadSwitch(world.Settings, DisplayPreferences.FullscreenKey, world.Log));
        }
        finally
        {
            // Removing changed.Add works although the expression makes a new delegate: delegates
            // with the same target and method are equal.
            DisplayPreferences.Of(world.Game.Run).Changed -= changed.Add;
        }
    }
}
