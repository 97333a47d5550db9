using System.Numerics;

namespace VideoPoker.Platform.Ui;

/// <summary>
/// A horizontal scroll view: a <see cref="Content"/> wider than its <see cref="Viewport"/>,
/// moved left and right by <see cref="HorizontalNormalizedPosition"/> (0 = left edges
/// together, 1 = right edges together). The engine scrolls it by pointer drag and mouse wheel.
/// </summary>
/// <remarks>
/// The content is anchored and pivoted at its left edge (set when it is assigned); the scroll
/// view places it every frame and whenever the position is set. The viewport clips the
/// content (it gets a <see cref="RectMask"/> when the scroll view wakes).
/// </remarks>
public sealed class ScrollView : Component
{
    private RectTransform? _content;
    private float _position;

    /// <summary>The moving panel holding the items; its size is the scrolled width.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (value is not null)
            {
                value.AnchorMin = value.AnchorMin with { X = 0f };
                value.AnchorMax = value.AnchorMax with { X = 0f };
                value.Pivot = value.Pivot with { X = 0f };
                Apply();
            }
        }
    }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Called with the new position whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>0 to 1 (clamped; not a number reads as 0).</summary>
    public float HorizontalNormalizedPosition
    {
        get => _position;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _position)
            {
                Apply();
                return;
            }
            _position = v;
            Apply();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>How much wider the content is than the viewport (0 when it fits).</summary>
    public float Overflow
    {
        get
        {
            if (_content is null)
            {
                return 0f;
            }
            var view = (Viewport ?? Transform).Size.X;
            return MathF.Max(0f, _content.Size.X * _content.Scale.X - view);
        }
    }

    /// <summary>Moves the content by <paramref name="units"/> to the left (negative: to the right).</summary>
    public void ScrollBy(float units)
    {
        var overflow = Overflow;
        if (overflow > 0f && float.IsFinite(units))
        {
            HorizontalNormalizedPosition = _position + units / overflow;
        }
    }

    protected override void Awake()
    {
        var viewport = (Viewport ?? Transform).Owner;
        if (viewport.GetComponent<RectMask>() is null)
        {
            viewport.AddComponent<RectMask>();
        }
    }

    // The position changes only in frames that run anyway (a drag, the wheel, a key, a tween).
    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_content is null)
        {
            return;
        }
        _content.AnchoredPosition = new Vector2(-_position * Overflow, _content.AnchoredPosition.Y);
    }
}
