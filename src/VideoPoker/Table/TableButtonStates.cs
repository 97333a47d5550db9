using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table;

/// <summary>
/// Draws the play buttons disabled while they cannot act: bets and deal between games, holds
/// and draw while the dealt hand waits for holds, nothing while cards are being shown. The
/// deal button reads "DRAW" while it would draw.
/// </summary>
/// <remarks>
/// Between games DEAL and BET MAX also look disabled while the balance cannot pay what they
/// would start (the game at the current bet, the game at bet 5); they stay pressable, and a press
/// opens the coin store with the reason. The game controller still guards every press; this
/// only mirrors its phases and the balance.
/// </remarks>
public sealed class TableButtonStates : Component
{
    public Button[] HoldButtons { get; set; } = [];
    public Button[] BetButtons { get; set; } = [];
    public Button DealButton { get; set; } = null!;
    public Button? BetMaxButton { get; set; }
    public Text? DealLabel { get; set; }

    /// <summary>The game whose balance and cost the looks follow; none leaves DEAL and BET MAX looking ready.</summary>
    public ITableGame? Game { get; set; }

    private static readonly Color s_shortTint = new(0.55f, 0.55f, 0.55f, 0.7f);

    private bool _ready;

    /// <summary>DEAL looks disabled: the balance does not cover the game at the current bet.</summary>
    public bool DealLooksShort { get; private set; }

    /// <summary>BET MAX looks disabled: the balance does not cover the game at bet 5.</summary>
    public bool BetMaxLooksShort { get; private set; }

    protected override void Awake()
    {
        Ready();
    }

    // The balance, bet, hand count and denomination can each change between games (a purchase, a
    // reward, the chooser), so the looks are checked every frame; it is a few multiplications.
    // The looks follow the wallet and the bet, which change only in frames that run anyway.
    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        DealLooksShort = _ready && !Covers(Game?.CurrentBet ?? 1);
        BetMaxLooksShort = _ready && !Covers(TableSession.MaxBet);
        Look(DealButton, DealLooksShort);
        if (BetMaxButton is not null)
        {
            Look(BetMaxButton, BetMaxLooksShort);
        }
    }

    private bool Covers(int bet)
    {
        if (Game is null)
        {
            return true;
        }
        try
        {
            var cost = Money.BetUnitsToCredits(Game.DenominationValue, (long)bet * Game.NumberOfHands);
            return Money.ToCredits(Game.WalletCoins) >= cost;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    private static void Look(Button button, bool shortOfCredits)
    {
        button.NormalTint = shortOfCredits ? s_shortTint : Color.White;
        button.HoverTint = shortOfCredits ? s_shortTint : new Color(0.92f, 0.92f, 0.92f);
    }

    /// <summary>The buttons for where the game stands (the table screen is told each phase).</summary>
    public void Follow(TablePhase phase)
    {
        switch (phase)
        {
            case TablePhase.ReadyToStart:
                Ready();
                break;
            case TablePhase.WaitingForHold:
                Set(holds: true, bets: false, deal: true, draw: true);
                break;
            default:
                Set(holds: false, bets: false, deal: false, draw: false);
                break;
        }
    }

    private void Ready() => Set(holds: false, bets: true, deal: true, draw: false);

    private void Set(bool holds, bool bets, bool deal, bool draw)
    {
        _ready = bets;
        foreach (var b in HoldButtons)
        {
            b.Interactable = holds;
        }
        foreach (var b in BetButtons)
        {
            b.Interactable = bets;
        }
        DealButton.Interactable = deal;
        if (DealLabel is not null)
        {
            DealLabel.Value = draw ? "DRAW" : "DEAL";
        }
    }
}
