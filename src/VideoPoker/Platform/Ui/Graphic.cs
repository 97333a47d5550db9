namespace VideoPoker.Platform.Ui;

/// <summary>A component the backend draws: a colour with alpha, and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint (for an image) or text colour, with alpha; white and opaque by default.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha channel of <see cref="Color"/>, the value fades drive.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// When true the graphic catches the pointer: it is a hit target for the button it belongs to
    /// and blocks buttons drawn under it (a pop-up's backdrop).
    /// </summary>
    public bool RaycastTarget { get; set; } = true;
}
