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
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public Image[] cardImages = new Image[5];

    /// <summary>Where the hand's win label goes; null puts it on the hand's row.</summary>
    public ScreenObject? labelSlot;

    /// <summary>The hand's cards show the compact faces.</summary>
    public bool compactFaces;
#pragma warning restore IDE1006
}
