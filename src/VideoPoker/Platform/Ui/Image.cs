namespace VideoPoker.Platform.Ui;

/// <summary>A picture drawn over the object's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
/// <remarks>With no picture the backend fills the rectangle with the colour.</remarks>
public sealed class Image : Graphic
{
    /// <summary>The picture to draw (a <c>VideoPoker.Platform.Drawing.Picture</c>), or null for a plain colour.</summary>
    public object? Picture { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    private float _fillAmount = 1f;

    /// <summary>The shown part of a filled image, 0 to 1 (clamped; not a number reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the picture at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
