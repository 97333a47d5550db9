using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;

namespace VideoPoker.Table;

/// <summary>
/// The table's keys, from the <see cref="KeyList"/>: 1 to 5 hold, Space or Enter deal or draw,
/// B bet one, M bet max, H hand count, C the four-colour deck. Each key presses its button, so a
/// button that cannot act ignores its key too.
/// </summary>
/// <remarks>While a pop-up is open over the table (one that claims Escape), the keys are its, not the table's.</remarks>
public sealed class TableKeyboard : Component
{
    public Button[] HoldButtons { get; set; } = [];
    public Button DealButton { get; set; } = null!;
    public Button BetOneButton { get; set; } = null!;
    public Button BetMaxButton { get; set; } = null!;
    public Button HandsButton { get; set; } = null!;

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        var input = Input;
        if (input.KeysPressed.Count == 0 || EscapeClaim.IsClaimed(Engine))
        {
            return;
        }
        var hold = KeyList.Hold.PressedIndex(Engine);
        if (hold >= 0 && hold < HoldButtons.Length)
        {
            HoldButtons[hold].Press();
        }
        if (KeyList.Deal.WasPressed(Engine))
        {
            DealButton.Press();
        }
        if (KeyList.BetOne.WasPressed(Engine))
        {
            BetOneButton.Press();
        }
        if (KeyList.BetMax.WasPressed(Engine))
        {
            BetMaxButton.Press();
        }
        if (KeyList.Hands.WasPressed(Engine))
        {
            HandsButton.Press();
        }
        if (KeyList.FourColourDeck.WasPressed(Engine))
        {
            var display = DisplayPreferences.Of(GameRun);
            display.FourColourDeck = !display.FourColourDeck;
        }
    }
}
