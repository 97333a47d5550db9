using Raylib_cs;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// Sends a <see cref="DrawList"/> to the GPU: consecutive quads on one texture go in one
/// batch; a texture or clip change starts the next one.
/// </summary>
internal static class QuadEmitter
{
    /// <summary>
    /// Draws the list on a target at <paramref name="scale"/> pixels a canvas unit; with an
    /// <paramref name="area"/>, only the pixels inside it change (every clip is cut to it).
    /// </summary>
    public static void Emit(DrawList list, float scale, ClipRect? area = null) => Emit(list, 0, list.Count, scale, area);

    /// <summary>Sends the quads from <paramref name="start"/> to before <paramref name="end"/>, cut to <paramref name="area"/> when given.</summary>
    public static void Emit(DrawList list, int start, int end, float scale, ClipRect? area = null)
    {
        var quads = list.Quads[start..end];
        if (quads.Length == 0)
        {
            return;
        }
        Blending.BeginPremultiplied();
        if (area is { } whole)
        {
            PixelScale.Scissor(whole, scale);
        }
        var clip = -1;
        var texture = uint.MaxValue;
        var open = false;
        foreach (ref readonly var q in quads)
        {
            if (q.Clip != clip)
            {
                if (open)
                {
                    Rlgl.End();
                    open = false;
                }
                SetClip(list, clip, q.Clip, area, scale);
                clip = q.Clip;
            }
            if (q.Texture != texture || !open)
            {
                if (open)
                {
                    Rlgl.End();
                }
                texture = q.Texture;
                Rlgl.SetTexture(texture);
                Rlgl.Begin(DrawMode.Quads);
                open = true;
            }
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            // raylib's quads go top-left, bottom-left, bottom-right, top-right.
            Rlgl.TexCoord2f(q.T0.X, q.T0.Y);
            Rlgl.Vertex2f(q.P0.X, q.P0.Y);
            Rlgl.TexCoord2f(q.T3.X, q.T3.Y);
            Rlgl.Vertex2f(q.P3.X, q.P3.Y);
            Rlgl.TexCoord2f(q.T2.X, q.T2.Y);
            Rlgl.Vertex2f(q.P2.X, q.P2.Y);
            Rlgl.TexCoord2f(q.T1.X, q.T1.Y);
            Rlgl.Vertex2f(q.P1.X, q.P1.Y);
        }
        if (open)
        {
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (clip >= 0 || area is not null)
        {
            Raylib.EndScissorMode();
        }
        Blending.End();
    }

    private static void SetClip(DrawList list, int from, int to, ClipRect? area, float scale)
    {
        if (to < 0)
        {
            if (area is { } whole)
            {
                PixelScale.Scissor(whole, scale);
            }
            else if (from >= 0)
            {
                Raylib.EndScissorMode();
            }
            return;
        }
        var r = area is { } cut ? list.Clips[to].Intersect(cut) : list.Clips[to];
        // BeginScissorMode flushes the batch drawn so far under the previous clip.
        PixelScale.Scissor(r, scale);
    }
}
