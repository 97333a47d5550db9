using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>The five card images of one displayed hand, left to right; the scene fills the slots.</summary>
public sealed class CardsDisplayList
{
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public Image[] cardImages = new Image[5];
#pragma warning restore IDE1006
}
