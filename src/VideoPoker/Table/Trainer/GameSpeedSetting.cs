using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table.Trainer;

/// <summary>
/// The SPEED button: normal, fast or instant, kept in the settings store under "gameSpeed".
/// While the table is open it sets the speed of game time, which every pause, routine wait and
/// tween of the table runs on; leaving the table puts normal time back.
/// </summary>
public sealed class GameSpeedSetting : Component
{
    public const string Key = "gameSpeed";

    public Text Label { get; set; } = null!;

    public GameSpeed Speed { get; private set; }

    /// <summary>The time scale of a speed: 1 (exactly the table's timing), 2.5, and 1000.</summary>
    public static float TimeScaleOf(GameSpeed speed) => speed switch
    {
        GameSpeed.Fast => 2.5f,
        GameSpeed.Instant => 1000f,
        _ => 1f,
    };

    /// <summary>The stored speed; absent: normal; anything else unknown (a damaged file): normal, with a log line.</summary>
    public static GameSpeed Read(ISettingsStore settings, IDiagnosticLog log)
    {
        if (!settings.HasKey(Key))
        {
            return GameSpeed.Normal;
        }
        var value = settings.GetInt(Key, int.MinValue);
        if (Enum.IsDefined((GameSpeed)value))
        {
            return (GameSpeed)value;
        }
        log.LogError($"Game speed: \"{Key}\" holds no speed from 0 to 2; playing at normal speed");
        return GameSpeed.Normal;
    }

    protected override void Awake() => Speed = Read(GameRun.Settings, GameRun.Log);

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => Time.TimeScale = 1f;

    /// <summary>The SPEED press: normal, fast, instant, normal again; stored at once.</summary>
    public void Cycle()
    {
        Speed = (GameSpeed)(((int)Speed + 1) % 3);
        GameRun.Settings.SetInt(Key, (int)Speed);
        GameRun.Settings.Save();
        Apply();
    }

    private void Apply()
    {
        Time.TimeScale = TimeScaleOf(Speed);
        Label.Value = "SPEED\n" + Speed.ToString().ToUpperInvariant();
    }
}
