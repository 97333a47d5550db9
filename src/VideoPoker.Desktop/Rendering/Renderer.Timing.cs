using System.Diagnostics;

namespace VideoPoker.Desktop.Rendering;

/// <summary>
/// The renderer's keeping of a frame's time: how long it may paint what its screen needs and
/// what it paints ahead, what its drawing is expected to take, and when it is held back.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>How long, from its start, a frame may paint ahead; the rest of a 60 Hz frame is the game and the drawing.</summary>
    public static readonly TimeSpan PaintBudget = TimeSpan.FromMilliseconds(6);

    /// <summary>
    /// An update that took this long (a scene built) leaves too little of the frame to paint and
    /// draw: that frame keeps the canvas, and the screen it made is drawn in the next one.
    /// </summary>
    public static readonly TimeSpan LongUpdate = TimeSpan.FromMilliseconds(8);

    /// <summary>
    /// When a frame's update, painting and drawing should be done by: the present takes the rest
    /// of a 60 Hz frame. A frame that will draw paints ahead only up to this less what its
    /// drawing is expected to take (<see cref="DrawCost"/>), and one whose painting of what it
    /// shows left too little for its drawing is held back, drawn by the next.
    /// </summary>
    public static readonly TimeSpan WorkTarget = TimeSpan.FromMilliseconds(10);

    /// <summary>How long, from its start, a frame may paint the pictures and labels its own screen needs.</summary>
    public static readonly TimeSpan NeededEnd = TimeSpan.FromMilliseconds(7);

    /// <summary>
    /// Painting a frame always gives what its screen needs, however late in the frame: on a
    /// machine too busy for the budget, the screen still comes in a few frames, not hundreds.
    /// </summary>
    public static readonly TimeSpan NeededSlice = TimeSpan.FromMilliseconds(4);

    // This frame keeps the canvas and counts as incomplete; never two in a row, so every screen is drawn.
    private void HoldBack()
    {
        _heldBack = true;
        HeldBackFrames++;
        Incomplete = true;
    }

    // How long drawing the frame just prepared should take: nothing when the canvas is kept.
    private TimeSpan ExpectedDrawing()
    {
        if (!NeedsRedraw || !_hasDrawn)
        {
            return TimeSpan.Zero;
        }
        return ChangedArea() == ClipRect.Canvas ? _drawCost.Whole : _drawCost.Part;
    }

    // What the frame just prepared changes on the canvas (all of it until a whole frame is
    // drawn), worked out once a frame for both the estimate and the drawing.
    private ClipRect ChangedArea() => _changed ??= _drawnWhole ? _scene.List.ChangedArea(_drawn) : ClipRect.Canvas;

    /// <summary>
    /// True while the frame's painting time lasts (the first painting of a frame always goes
    /// ahead, so every frame makes progress). The clock is read once the driver has carried out
    /// the painting sent so far (on a software renderer it paints on its own threads, later);
    /// that wait costs time of its own, so it is done once every few labels, which are small.
    /// </summary>
    private bool MayPaint()
    {
        if (Incomplete)
        {
            return false;
        }
        if (!_paintedThisFrame)
        {
            if (_neededStart == 0)
            {
                _neededStart = Stopwatch.GetTimestamp();
            }
            return true;
        }
        if (++_paintsUnchecked < PaintsPerCheck && Stopwatch.GetElapsedTime(_frameStart) < NeededEnd)
        {
            return true;
        }
        _paintsUnchecked = 0;
        if (NeededTimeLeft() <= 0)
        {
            Incomplete = true;
            return false;
        }
        return true;
    }

    // The time left for what the screen needs: the frame's, or what is left of its needed slice.
    private double NeededTimeLeft()
    {
        GpuWait.Finish();
        var left = (NeededEnd - Stopwatch.GetElapsedTime(_frameStart)).TotalMilliseconds;
        var slice = _neededStart == 0 ? 0 : (NeededSlice - Stopwatch.GetElapsedTime(_neededStart)).TotalMilliseconds;
        return Math.Max(left, slice);
    }

    private double TimeLeft()
    {
        GpuWait.Finish();
        return (_paintEnd - Stopwatch.GetElapsedTime(_frameStart)).TotalMilliseconds;
    }
}
