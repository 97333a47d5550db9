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
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public Button[] holdButtons = [];
    public Button dealButton = null!;
    public Button betOneButton = null!;
    public Button betMaxButton = null!;
    public Button handsButton = null!;
#pragma warning restore IDE1006

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        var input = Input;
        if (input.KeysPressed.Count == 0 || EscapeClaim.IsClaimed(Engine))
        {
            return;
        }
        var hold = KeyList.Hold.PressedIndex(input);
        if (hold >= 0 && hold < holdButtons.Length)
        {
            holdButtons[hold].Press();
        }
        if (KeyList.Deal.WasPressed(input))
        {
            dealButton.Press();
        }
        if (KeyList.BetOne.WasPressed(input))
        {
            betOneButton.Press();
        }
        if (KeyList.BetMax.WasPressed(input))
        {
            betMaxButton.Press();
        }
        if (KeyList.Hands.WasPressed(input))
        {
            handsButton.Press();
        }
        if (KeyList.FourColourDeck.WasPressed(input))
        {
            DisplayPreferences.FourColourDeck = !DisplayPreferences.FourColourDeck;
        }
    }
}
