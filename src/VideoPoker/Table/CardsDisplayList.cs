using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>The five card images of one displayed hand, left to right; the scene fills the slots.</summary>
/// <remarks>
/// Beyond the images, the scene gives each hand the place of its win label (beside, above or
/// below the cards, never over them) and says whether its cards are small enough to show the
/// compact faces (a large rank and suit) instead of the full ones.
/// </remarks>
public sealed class CardsDisplayList
{
    public Image[] CardImages { get; set; } = new Image[5];

    /// <summary>Where the hand's win label goes; null puts it on the hand's row.</summary>
    public ScreenObject? LabelSlot { get; set; }

    /// <summary>The hand's cards show the compact faces.</summary>
    public bool CompactFaces { get; set; }
}
