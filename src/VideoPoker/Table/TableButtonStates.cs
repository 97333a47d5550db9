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
    public Button[] holdButtons = [];
    public Button[] betButtons = [];
    public Button dealButton = null!;
    public Text? dealLabel;

    private readonly Action _ready;
    private readonly Action _start;
    private readonly Action _waiting;
    private readonly Action _redeal;

    public TableButtonStates()
    {
        _ready = () => Set(holds: false, bets: true, deal: true, draw: false);
        _start = () => Set(holds: false, bets: false, deal: false, draw: false);
        _waiting = () => Set(holds: true, bets: false, deal: true, draw: true);
        _redeal = () => Set(holds: false, bets: false, deal: false, draw: false);
    }

    protected override void Awake() => _ready();

    protected override void OnEnable()
    {
        EventManager.Game.OnGameReadyToStart.Attach(_ready);
        EventManager.Game.OnGameStart.Attach(_start);
        EventManager.Game.OnGameWaitingForHold.Attach(_waiting);
        EventManager.Game.OnRedeal.Attach(_redeal);
    }

    protected override void OnDisable()
    {
        EventManager.Game.OnGameReadyToStart.Detach(_ready);
        EventManager.Game.OnGameStart.Detach(_start);
        EventManager.Game.OnGameWaitingForHold.Detach(_waiting);
        EventManager.Game.OnRedeal.Detach(_redeal);
    }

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
