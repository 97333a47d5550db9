namespace VideoPoker.Table.Trainer;

/// <summary>How fast the table plays its pauses and animations.</summary>
public enum GameSpeed
{
    /// <summary>The table's own timing.</summary>
    Normal,

    /// <summary>Everything two and a half times as fast.</summary>
    Fast,

    /// <summary>Every pause and animation over within a frame or two.</summary>
    Instant,
}
