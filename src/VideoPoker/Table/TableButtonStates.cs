using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table;

/// <summary>
/// Draws the play buttons disabled while they cannot act: bets and deal between games, holds
/// and draw while the dealt hand waits for holds, nothing while cards are being shown. The
/// deal button reads "DRAW" while it would draw.
/// </summary>
/// <remarks>The game controller still guards every press; this only mirrors its phases.</remarks>
public sealed class TableButtonStates : Component
{
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public Button[] holdButtons = [];
    public Button[] betButtons = [];
    public Button dealButton = null!;
    public Text? dealLabel;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        Listen(EventManager.Game.OnGameReadyToStart, Ready);
        Listen(EventManager.Game.OnGameStart, () => Set(holds: false, bets: false, deal: false, draw: false));
        Listen(EventManager.Game.OnGameWaitingForHold, () => Set(holds: true, bets: false, deal: true, draw: true));
        Listen(EventManager.Game.OnRedeal, () => Set(holds: false, bets: false, deal: false, draw: false));
        Ready();
    }

    private void Ready() => Set(holds: false, bets: true, deal: true, draw: false);

    private void Set(bool holds, bool bets, bool deal, bool draw)
    {
        foreach (var b in holdButtons)
        {
            b.Interactable = holds;
        }
        foreach (var b in betButtons)
        {
            b.Interactable = bets;
        }
        dealButton.Interactable = deal;
        if (dealLabel is not null)
        {
            dealLabel.Value = draw ? "DRAW" : "DEAL";
        }
    }
}
