namespace VideoPoker.Platform.Drawing;

/// <summary>Which way a linear gradient runs: top to bottom, or left to right.</summary>
public enum GradientDirection
{
    Vertical,
    Horizontal,
}
