namespace VideoPoker.Platform.Ui;

/// <summary>The look a <see cref="Button"/> is in, for the backend to draw.</summary>
public enum ButtonState
{
    Normal,

    /// <summary>The pointer is over the button.</summary>
    Hover,

    /// <summary>Pressed down with the pointer over it.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
