using VideoPoker.Platform.Interaction;

namespace VideoPoker.Run;

/// <summary>
/// Every key of the game, as data: the table's and the lobby's keys act through these
/// bindings, and the key help (F1) lists <see cref="All"/>, so the two cannot drift apart.
/// </summary>
/// <remarks>
/// The number-row and keypad digits are the same keys to the engine. The full-screen keys are
/// the desktop window's own: it reads them before the game does, so Alt+Enter never deals.
/// </remarks>
public static class KeyList
{
    /// <summary>1 to 5: the hold button of card 1 to 5 (<see cref="KeyBinding.PressedIndex"/> is the card).</summary>
    public static readonly KeyBinding Hold = new(KeyPlace.Table, "1 - 5", "Hold or release card 1 to 5",
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5);

    public static readonly KeyBinding Deal = new(KeyPlace.Table, "Space / Enter", "Deal, then draw", Key.Space, Key.Enter);

    public static readonly KeyBinding BetOne = new(KeyPlace.Table, "B", "Bet one more per hand", Key.B);

    public static readonly KeyBinding BetMax = new(KeyPlace.Table, "M", "Bet the maximum", Key.M);

    public static readonly KeyBinding Hands = new(KeyPlace.Table, "H", "Change the number of hands", Key.H);

    public static readonly KeyBinding Hint = new(KeyPlace.Table, "?", "Show the best hold", Key.Slash);

    /// <summary>Index 0 selects the banner before, 1 the banner after.</summary>
    public static readonly KeyBinding Step = new(KeyPlace.Lobby, "Left / Right", "Select the game before or after", Key.Left, Key.Right);

    /// <summary>Index 0 selects the first banner, 1 the last.</summary>
    public static readonly KeyBinding Ends = new(KeyPlace.Lobby, "Home / End", "Select the first or the last game", Key.Home, Key.End);

    public static readonly KeyBinding Play = new(KeyPlace.Lobby, "Enter / Space", "Play the selected game", Key.Enter, Key.Space);

    public static readonly KeyBinding Help = new(KeyPlace.Everywhere, "F1", "Show or hide this list of keys", Key.F1);

    public static readonly KeyBinding FourColourDeck = new(KeyPlace.Everywhere, "C", "Four-colour deck on or off", Key.C);

    public static readonly KeyBinding Fullscreen = new(KeyPlace.Everywhere, "F11 / Alt+Enter", "Full screen on or off",
        Key.F11, new KeyChord(Key.Enter, Alt: true));

    /// <summary>The engine quits on an Escape that no open pop-up takes.</summary>
    public static readonly KeyBinding Back = new(KeyPlace.Everywhere, "Escape", "Close the pop-up, or quit the game", Key.Escape);

    /// <summary>Every binding, in the order the key help lists them.</summary>
    public static IReadOnlyList<KeyBinding> All { get; } =
        [Hold, Deal, BetOne, BetMax, Hands, Hint, Step, Ends, Play, Help, FourColourDeck, Fullscreen, Back];

    /// <summary>The bindings of one place, in list order.</summary>
    public static IEnumerable<KeyBinding> In(KeyPlace place) => All.Where(b => b.Place == place);
}
