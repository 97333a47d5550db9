using System.Numerics;
using Raylib_cs;
using VideoPoker.Desktop.Hosting;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The part of the frame that stays still under what moves (the lobby under the spinning wheel,
/// the cabinet under the cards), kept as one canvas-sized picture: a frame then copies it in one
/// quad and draws only the quads after it, instead of every layer again.
/// </summary>
/// <remarks>
/// The first quads a frame shares with the frame before (the same quads under the same clips)
/// are painted into the layer, over black as the canvas is, once they have stayed the same for
/// two frames; a frame whose first quads are still those of the layer copies it. The copy is
/// exact (one texel a pixel, no blending), so the canvas is the same as when drawn whole.
/// The layer's texture is made (and its memory touched) when the layer is, not in the frame
/// that first paints it.
/// </remarks>
internal sealed class StillLayer : IDisposable
{
    /// <summary>Fewer quads than this are drawn as they are: the copy would cost more than it saves.</summary>
    public const int MinQuads = 12;

    private readonly DrawList _layer = new();
    private readonly DrawList _previous = new();
    private readonly DrawList _painting = new();
    private RenderTexture2D _target;
    private bool _made;

    /// <param name="scale">The canvas's pixels a canvas unit: the layer is as large as the canvas.</param>
    public StillLayer(float scale)
    {
        Scale = scale;
        var (w, h) = PixelScale.CanvasSize(scale);
        _target = AtlasPage.ColourOnlyTarget(w, h);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
        _made = true;
    }

    public float Scale { get; }

    /// <summary>How many quads of the frame just prepared the layer stands for (0: none, the frame is drawn whole).</summary>
    public int Covered { get; private set; }

    /// <summary>Frames that copied the layer.</summary>
    public int Uses { get; private set; }

    /// <summary>
    /// Chooses how much of <paramref name="list"/> (not yet batched) the layer stands for, and
    /// paints the layer anew when that part changed; then batches both parts. Call outside the canvas.
    /// </summary>
    /// <param name="shown">False when the frame will not be shown (pictures still painting): nothing is painted.</param>
    public void Prepare(DrawList list, bool shown)
    {
        var stillSincePrevious = list.CommonPrefix(_previous);
        _previous.CopyFrom(list);
        Covered = 0;
        if (shown && _layer.Count >= MinQuads && list.CommonPrefix(_layer) == _layer.Count && _layer.Count < list.Count)
        {
            Covered = _layer.Count;
        }
        else if (shown && stillSincePrevious >= MinQuads && stillSincePrevious < list.Count)
        {
            _layer.CopyFrom(list, stillSincePrevious);
            Paint();
            Covered = stillSincePrevious;
        }
        list.Batch(0, Covered);
        list.Batch(Covered, list.Count);
    }

    /// <summary>
    /// Forgets the layer and the frame before: the label pages were emptied and painted again,
    /// so a quad alike in every number may now show another label.
    /// </summary>
    public void Forget()
    {
        _layer.Clear();
        _previous.Clear();
    }

    /// <summary>Draws the frame into the canvas: the layer, then the quads after it.</summary>
    public void Draw(DrawList list)
    {
        if (Covered > 0)
        {
            Uses++;
            Copy();
        }
        QuadEmitter.Emit(list, Covered, list.Count, Scale);
    }

    public void Dispose()
    {
        if (_made)
        {
            Raylib.UnloadRenderTexture(_target);
            _made = false;
        }
    }

    private void Paint()
    {
        // Batched in a copy: the layer itself stays in tree order, to compare with the next frames.
        _painting.CopyFrom(_layer);
        _painting.Batch();
        Raylib.BeginTextureMode(_target);
        PixelScale.UseCanvasUnits();
        Raylib.ClearBackground(Color.Black);
        QuadEmitter.Emit(_painting, Scale);
        Raylib.EndTextureMode();
    }

    private void Copy()
    {
        // Render textures are stored bottom-up: a negative source height reads them upright.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        var target = new Rectangle(0, 0, Letterbox.LogicalWidth, Letterbox.LogicalHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, source, target, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
