using System.Numerics;
using VideoPoker.Platform;

namespace VideoPoker.Table;

/// <summary>
/// A screen object the table places anew for each hand layout (the main hand's panel, the
/// game-over banner, the advice panel): its top-left corner in its parent and its scale, by
/// layout index (0 for one hand to 7 for a hundred). Scene data.
/// </summary>
public sealed class LayoutPlace
{
    public ScreenObject Target { get; set; } = null!;
    public Vector2[] Positions { get; set; } = [];
    public float[] Scales { get; set; } = [];

    /// <summary>Puts <see cref="target"/> where layout <paramref name="layout"/> wants it; a layout without an entry leaves it.</summary>
    public void Apply(int layout)
    {
        if (Target is null || !Target || layout < 0 || layout >= Positions.Length)
        {
            return;
        }
        var t = Target.Transform;
        t.AnchoredPosition = Positions[layout];
        if (layout < Scales.Length)
        {
            t.Scale = new Vector2(Scales[layout]);
        }
    }
}
