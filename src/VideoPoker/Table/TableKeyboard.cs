using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>
/// The table's keys: 1 to 5 hold, Space or Enter deal or draw, B bet one, M bet max, H hand
/// count. Each key presses its button, so a button that cannot act ignores its key too.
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

    private static readonly Key[] s_holdKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    protected override void Update()
    {
        if (Input.KeysPressed.Count == 0 || EscapeClaim.IsClaimed(Engine))
        {
            return;
        }
        for (var i = 0; i < s_holdKeys.Length && i < holdButtons.Length; i++)
        {
            if (Input.WasKeyPressed(s_holdKeys[i]))
            {
                holdButtons[i].Press();
            }
        }
        if (Input.WasKeyPressed(Key.Space) || Input.WasKeyPressed(Key.Enter))
        {
            dealButton.Press();
        }
        if (Input.WasKeyPressed(Key.B))
        {
            betOneButton.Press();
        }
        if (Input.WasKeyPressed(Key.M))
        {
            betMaxButton.Press();
        }
        if (Input.WasKeyPressed(Key.H))
        {
            handsButton.Press();
        }
    }
}
