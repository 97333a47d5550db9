using VideoPoker.Art;
using VideoPoker.Evaluation;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;
using VideoPoker.Table;
using VideoPoker.Table.Trainer;
using static VideoPoker.Art.TableKit;

namespace VideoPoker.Scenes;

/// <summary>
/// Scene data of the settings pop-up, the same in the lobby and at the table: a dimming
/// backdrop, the panel with one row per setting (<see cref="Rows"/>), the close button
/// ("SettingsClose") and the confirmation panel ("SettingsConfirmYes", "SettingsConfirmNo"),
/// wired to a <see cref="SettingsScreen"/>. Built hidden.
/// </summary>
/// <remarks>
/// Each setting is applied the moment it changes: the sound to the sound controller, the game
/// speed and the trainer to the table's own controls when the table is open (otherwise they are
/// stored for the next table), the reset to every variant's statistics and the open table's panel.
/// </remarks>
public static class SettingsPanel
{
    public const string Name = "Settings";

    public const float Width = 780f;
    public const float RowHeight = 54f;
    private const float RowsTop = 78f;
    private const float ControlsLeft = 350f;

    /// <summary>
    /// The rows of <paramref name="engine"/>'s pop-up, in screen order. A reserved row keeps its
    /// place and takes no room until it is replaced by a real one.
    /// </summary>
    public static IReadOnlyList<SettingRow> Rows(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var display = DisplayPreferences.Of(engine.GameRun);
        return
        [
            EffectsRow(engine),
            MusicRow(engine),
            SpeedRow(engine),
            TrainerRow(engine),
            // The display preferences apply at once: the cards change colour on the next frame, the
            // desktop window follows the fullscreen switch.
            new ToggleRow("FOUR-COLOUR DECK", () => display.FourColourDeck, on => display.FourColourDeck = on),
            new ToggleRow("FULLSCREEN", () => display.Fullscreen, on => display.Fullscreen = on),
            StatsRow(engine),
            new InfoRow("DATA FOLDER", () => DataFolderText(engine.GameRun)),
        ];
    }

    /// <summary>Builds the pop-up under <paramref name="root"/> and returns its screen (hidden).</summary>
    public static SettingsScreen Build(ScreenObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var rows = Rows(root.Engine);
        var shown = rows.Count(r => r is not ReservedRow);
        var height = RowsTop + (shown * RowHeight) + 96f;
        var o = Node(Name, root, 0, 0, CanvasSize.Width, CanvasSize.Height);
        Fill("Backdrop", o, new Color(0f, 0f, 0f, 0.66f), 0, 0, CanvasSize.Width, CanvasSize.Height, raycast: true);
        var panel = Node("Panel", o, (CanvasSize.Width - Width) / 2f, (CanvasSize.Height - height) / 2f, Width, height);
        Fill("Frame", panel, LobbyScene.Gold, 0, 0, Width, height, raycast: true);
        Fill("Body", panel, Rgb(14, 28, 80), 4, 4, Width - 8, height - 8);
        Label("Title", panel, "SETTINGS", 20, 14, Width - 40, 46, 34, LobbyScene.Gold, bold: true);

        var screen = o.AddComponent<SettingsScreen>();
        screen.Screen = o;
        var y = RowsTop;
        var even = true;
        foreach (var row in rows)
        {
            screen.Rows.Add(row);
            if (row is ReservedRow)
            {
                continue;
            }
            BuildRow(panel, screen, row, y, even);
            y += RowHeight;
            even = !even;
        }
        var close = Button("SettingsClose", panel, ButtonColor.Gray, "CLOSE", (Width - 220) / 2f, height - 76, 220, 56, 24);
        close.OnClick.AddListener(screen.Close);
        BuildConfirm(panel, screen, height);
        o.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The table's hookup: the pop-up under <paramref name="root"/> and a gear button in
    /// <paramref name="parent"/> that opens it; the table's own effect sounds follow the effects' level.
    /// </summary>
    public static Button AddGear(ScreenObject root, ScreenObject parent, float x, float y, float size)
    {
        // The pop-up is built the first time the gear is pressed, in the place among the
        // root's children it would have had, so the table opens without building it.
        var place = root.ChildCount;
        SettingsScreen? screen = null;
        var gear = GearButton(parent, x, y, size);
        gear.OnClick.AddListener(() =>
        {
            if (screen is null)
            {
                screen = Build(root);
                screen.Screen.SetSiblingIndex(place);
            }
            screen.Open();
        });
        if (root.Engine.FindComponent<AudioManager>(includeInactive: true) is { } sounds)
        {
            var follow = root.AddComponent<EffectSlots>();
            follow.Slots = [.. new[] { sounds.Coin, sounds.Blip }.OfType<Platform.Audio.ISoundSlot>()];
        }
        return gear;
    }

    /// <summary>A square button with a gear that opens <paramref name="screen"/>.</summary>
    public static Button Gear(ScreenObject parent, SettingsScreen screen, float x, float y, float size)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var button = GearButton(parent, x, y, size);
        button.OnClick.AddListener(screen.Open);
        return button;
    }

    private static Button GearButton(ScreenObject parent, float x, float y, float size)
    {
        var image = Picture("SettingsGear", parent, Pic(ArtPaths.Button(ButtonColor.Gray)), x, y, size, size, raycast: true);
        Picture("Icon", image.ScreenObject, Pic(ArtPaths.IconSettings), size * 0.14f, size * 0.14f, size * 0.72f, size * 0.72f);
        return image.ScreenObject.AddComponent<Button>();
    }

    /// <summary>The name of a row's button: "Settings", the title's words run together, the part ("SettingsSoundEffectsUp").</summary>
    public static string ButtonName(SettingRow row, string part)
    {
        ArgumentNullException.ThrowIfNull(row);
        var words = row.Title.Split([.. row.Title.Where(c => !char.IsLetter(c)).Distinct()], StringSplitOptions.RemoveEmptyEntries);
        return "Settings" + string.Concat(words.Select(w => char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant())) + part;
    }

    private static void BuildRow(ScreenObject panel, SettingsScreen screen, SettingRow row, float y, bool even)
    {
        var o = Node("Row" + ButtonName(row, ""), panel, 24, y, Width - 48, RowHeight - 4);
        Fill("Band", o, even ? Rgb(24, 44, 110) : Rgb(18, 34, 92), 0, 0, Width - 48, RowHeight - 4);
        Label("Title", o, row.Title, 16, 0, ControlsLeft - 30, RowHeight - 4, 22, LobbyScene.Cream, TextAlignment.MiddleLeft, bold: true);
        var x = ControlsLeft - 24;
        const float H = RowHeight - 12;
        switch (row)
        {
            case VolumeRow volume:
                var on = Button(ButtonName(row, "Switch"), o, ButtonColor.Blue, "ON", x, 4, 110, H, 20);
                on.OnClick.AddListener(() => screen.Press(volume.Toggle));
                volume.SwitchText = LabelOf(on);
                var down = Button(ButtonName(row, "Down"), o, ButtonColor.Purple, "-", x + 130, 4, 56, H, 28);
                down.OnClick.AddListener(() => screen.Press(() => volume.Step(-1)));
                volume.VolumeText = Label("Volume", o, "", x + 190, 0, 100, RowHeight - 4, 24, Color.White, bold: true);
                var up = Button(ButtonName(row, "Up"), o, ButtonColor.Purple, "+", x + 294, 4, 56, H, 28);
                up.OnClick.AddListener(() => screen.Press(() => volume.Step(1)));
                break;
            case ToggleRow toggle:
                var button = Button(ButtonName(row, ""), o, ButtonColor.Blue, "OFF", x, 4, 110, H, 20);
                button.OnClick.AddListener(() => screen.Press(toggle.Toggle));
                toggle.ValueText = LabelOf(button);
                break;
            case ChoiceRow choice:
                var next = Button(ButtonName(row, ""), o, ButtonColor.Blue, "", x, 4, 200, H, 20);
                next.OnClick.AddListener(() => screen.Press(choice.Next));
                choice.ValueText = LabelOf(next);
                break;
            case ActionRow action:
                var act = Button(ButtonName(row, ""), o, ButtonColor.Red, action.ButtonLabel, x, 4, 160, H, 20);
                act.OnClick.AddListener(() => screen.Ask(action));
                action.NoteText = Label("Note", o, "", x + 176, 0, 250, RowHeight - 4, 18, LobbyScene.Gold, TextAlignment.MiddleLeft, bold: true);
                break;
            case InfoRow info:
                var text = Label("Value", o, "", x, 2, Width - 48 - x - 12, RowHeight - 8, 16, Color.White, TextAlignment.MiddleLeft);
                text.Wrap = true;
                info.ValueText = text;
                break;
        }
    }

    private static void BuildConfirm(ScreenObject panel, SettingsScreen screen, float height)
    {
        var o = Node("Confirm", panel, 0, 0, Width, height);
        Fill("Shade", o, new Color(0f, 0f, 0f, 0.72f), 0, 0, Width, height, raycast: true);
        var box = Node("Box", o, 110, (height - 220) / 2f, Width - 220, 220);
        Fill("Frame", box, LobbyScene.Gold, 0, 0, Width - 220, 220, raycast: true);
        Fill("Body", box, Rgb(60, 14, 30), 4, 4, Width - 228, 212);
        screen.ConfirmQuestion = Label("Question", box, "", 24, 16, Width - 268, 110, 24, LobbyScene.Cream, bold: true);
        screen.ConfirmQuestion.Wrap = true;
        var yes = Button("SettingsConfirmYes", box, ButtonColor.Red, "YES", 70, 144, 180, 54, 24);
        yes.OnClick.AddListener(screen.ConfirmYes);
        var no = Button("SettingsConfirmNo", box, ButtonColor.Gray, "NO", Width - 220 - 250, 144, 180, 54, 24);
        no.OnClick.AddListener(screen.ConfirmNo);
        screen.Confirm = o;
        o.SetActive(false);
    }

    private static SoundPreferences Sound(GameRun run) =>
        AudioController.LiveIn(run)?.Preferences ?? SoundPreferences.Read(run.Settings, run.Log);

    // A change of the sound: stored, and in force at once through the sound controller.
    private static void SetSound(GameRun run, SoundPreferences preferences)
    {
        preferences.Store(run.Settings);
        AudioController.LiveIn(run)?.Apply(preferences);
    }

    private static VolumeRow EffectsRow(Engine engine)
    {
        var run = engine.GameRun;
        return new(
            "SOUND EFFECTS",
            () => Sound(run).EffectsOn, on => SetSound(run, Sound(run) with { EffectsOn = on }),
            () => Sound(run).EffectsVolume, v => SetSound(run, Sound(run) with { EffectsVolume = v }));
    }

    private static VolumeRow MusicRow(Engine engine)
    {
        var run = engine.GameRun;
        return new(
            "MUSIC",
            () => Sound(run).MusicOn, on => SetSound(run, Sound(run) with { MusicOn = on }),
            () => Sound(run).MusicVolume, v => SetSound(run, Sound(run) with { MusicVolume = v }));
    }

    private static ChoiceRow SpeedRow(Engine engine) => new(
        "GAME SPEED",
        [.. Enum.GetValues<GameSpeed>().Select(s => s.ToString().ToUpperInvariant())],
        () => (int)(engine.FindComponent<GameSpeedSetting>()?.Speed ?? GameSpeedSetting.Read(engine.GameRun.Settings, engine.GameRun.Log)),
        value =>
        {
            if (engine.FindComponent<GameSpeedSetting>() is { } live)
            {
                // The table's own SPEED control steps round to the choice, stores it and sets the time.
                for (var i = 0; i < 3 && (int)live.Speed != value; i++)
                {
                    live.Cycle();
                }
                return;
            }
            engine.GameRun.Settings.SetInt(GameSpeedSetting.Key, value);
            engine.GameRun.Settings.Save();
        });

    private static ToggleRow TrainerRow(Engine engine) => new(
        "TRAINER MODE",
        () => engine.FindComponent<TrainerCoach>()?.IsOn ?? TrainerCoach.ReadMode(engine.GameRun.Settings, engine.GameRun.Log),
        on =>
        {
            if (engine.FindComponent<TrainerCoach>() is { } live)
            {
                if (live.IsOn != on)
                {
                    live.Toggle();
                }
                return;
            }
            engine.GameRun.Settings.SetInt(TrainerCoach.Key, on ? 1 : 0);
            engine.GameRun.Settings.Save();
        });

    private static ActionRow StatsRow(Engine engine) => new(
        "SESSION STATISTICS",
        "RESET",
        "Reset the session statistics of every variant? This cannot be undone.",
        () => ResetAllStatistics(engine))
    {
        DoneNote = "Statistics reset",
    };

    /// <summary>Forgets the session statistics of every variant, the open table's too.</summary>
    public static void ResetAllStatistics(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.FindComponent<SessionStatsPanel>()?.ResetStats();
        var settings = engine.GameRun.Settings;
        foreach (var variant in Enum.GetValues<CurrentGameType>())
        {
            settings.DeleteKey(SessionStatsStore.KeyOf(variant));
        }
        settings.Save();
        engine.GameRun.Log.Log("Settings: the session statistics of every variant were reset");
    }

    /// <summary>Where the settings file and the log of <paramref name="run"/> are kept, or that it keeps nothing.</summary>
    public static string DataFolderText(GameRun run) =>
        run?.Settings is JsonSettingsStore store && Path.GetDirectoryName(store.FilePath) is { Length: > 0 } folder
            ? folder
            : "None: this run keeps no settings on disk";
}
