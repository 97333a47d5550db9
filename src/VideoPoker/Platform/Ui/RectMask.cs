namespace VideoPoker.Platform.Ui;

/// <summary>
/// Clips the children of its object to the object's rectangle, for drawing and for the pointer
/// (the viewport of a <see cref="ScrollView"/> has one).
/// </summary>
public sealed class RectMask : Component
{
}
