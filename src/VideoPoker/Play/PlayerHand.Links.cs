using VideoPoker.Table;

namespace VideoPoker.Play;

// Where the multi-hand state meets the table screen.
public sealed partial class PlayerHand
{
    /// <summary>The live table screen, or null when the table runs without one (logic-only play).</summary>
    private static UIManager? Screen() => UIManager.Instance;
}
