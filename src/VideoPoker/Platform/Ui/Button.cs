namespace VideoPoker.Platform.Ui;

/// <summary>
/// A pressable element. The pointer presses it when pressed down and released over it
/// (the engine hit-tests: the topmost graphic under the pointer, in draw order, decides);
/// game code and tests press it with <see cref="Press"/>.
/// </summary>
/// <remarks>
/// The button's hit area is its own rectangle and the rectangles of the raycast-target
/// graphics of its object and children. The state tints are for the backend: it multiplies the
/// object's image colour by the tint of <see cref="State"/>.
/// </remarks>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public ButtonClickedEvent OnClick { get; private set; } = new();

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>True when interactable here and in every enclosing <see cref="CanvasGroup"/>.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(ScreenObject);

    /// <summary>The look to draw now.</summary>
    public ButtonState State
    {
        get
        {
            if (!IsInteractable)
            {
                return ButtonState.Disabled;
            }
            if (IsPointerDown && IsPointerOver)
            {
                return ButtonState.Pressed;
            }
            return IsPointerOver ? ButtonState.Hover : ButtonState.Normal;
        }
    }

    /// <summary>The tint for <see cref="State"/>.</summary>
    public Color StateTint => State switch
    {
        ButtonState.Hover => HoverTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    /// <summary>The pointer is over the button (it is the topmost target there).</summary>
    public bool IsPointerOver { get; internal set; }

    /// <summary>A pointer press began on this button and has not been released.</summary>
    public bool IsPointerDown { get; internal set; }

    /// <summary>How many presses have reached the listeners so far (by pointer or by <see cref="Press"/>).</summary>
    public int PressCount { get; private set; }

    /// <summary>
    /// Presses the button: when it is alive, active, enabled and interactable, calls every
    /// listener in order and returns true; otherwise does nothing and returns false.
    /// </summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable)
        {
            return false;
        }
        PressCount++;
        foreach (var listener in OnClick.Snapshot())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Engine.ReportException(e, this, "button listener");
            }
        }
        return true;
    }

    internal void ReplaceOnClick(ButtonClickedEvent onClick) => OnClick = onClick;
}
