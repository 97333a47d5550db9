using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;

namespace VideoPoker.Run;

/// <summary>
/// A pop-up that owns Escape while it is shown: Escape closes it (when no other
/// pop-up that wants Escape is open over it), and never asks to quit the game from inside it.
/// A pop-up that must stay until its work is done (the purchase in progress) only holds the key.
/// </summary>
public sealed class PopupEscape : Component, IClaimsEscape
{
    /// <summary>What Escape does: the pop-up's own close (so it plays its sound); null only holds the key.</summary>
    public Action? Close { get; set; }

    public bool ClaimsEscape => IsActiveAndEnabled;

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        if (Close is null || !Input.WasKeyPressed(Key.Escape))
        {
            return;
        }
        foreach (var other in Engine.FindComponents<IClaimsEscape>())
        {
            if (!ReferenceEquals(other, this) && other.ClaimsEscape)
            {
                return;
            }
        }
        EscapeClaim.MarkHandled(Engine);
        Close();
    }
}
