namespace VideoPoker.Platform.Ui;

/// <summary>A text label drawn inside the object's rectangle in the bundled font.</summary>
/// <remarks>It does not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.</remarks>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 24f;

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; "\n" breaks lines. Null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Height of a line in canvas units (positive; bad values read as 24).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) && value > 0f ? value : 24f;
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks the font (never grows it) so the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }
}
