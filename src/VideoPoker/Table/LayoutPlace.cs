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
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public ScreenObject target = null!;
    public Vector2[] positions = [];
    public float[] scales = [];
#pragma warning restore IDE1006

    /// <summary>Puts <see cref="target"/> where layout <paramref name="layout"/> wants it; a layout without an entry leaves it.</summary>
    public void Apply(int layout)
    {
        if (target is null || !target || layout < 0 || layout >= positions.Length)
        {
            return;
        }
        var t = target.Transform;
        t.AnchoredPosition = positions[layout];
        if (layout < scales.Length)
        {
            t.Scale = new Vector2(scales[layout]);
        }
    }
}
