using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>The five card images of one displayed hand, left to right; the scene fills the slots.</summary>
public sealed class CardsDisplayList
{
    public Image[] cardImages = new Image[5];
}
