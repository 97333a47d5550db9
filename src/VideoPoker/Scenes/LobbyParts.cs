/*
 * Collects references while a lobby is being built: its build steps, such as BuildBar, each set
 * the properties of the controls they make. Until its step has run, a single property is null
 * despite its non-nullable type, and the collections are empty, so read them after the build.
 */
using VideoPoker.Lobby;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Scenes;

/// <summary>The buttons and panels of a built lobby, for wiring, tests and scripted runs.</summary>
public sealed class LobbyParts
{
    public LobbyManager Lobby { get; init; } = null!;

    public Button[] Banners { get; set; } = [];

    public RectTransform Highlight { get; set; } = null!;

    public Button Coins { get; set; } = null!;

    public Button Store { get; set; } = null!;

    public Button Settings { get; set; } = null!;

    public Button Chest { get; set; } = null!;

    public Button Wheel { get; set; } = null!;

    public Button Offer { get; set; } = null!;

    public Button Video { get; set; } = null!;

    public List<Button> DenominationButtons { get; set; } = [];

    /// <summary>
    /// Sits on an object of its own, not on the Wheel button, whose press calls its ShowSpinWheel.
    /// </summary>
    public SpinWheelHandler WheelHandler { get; set; } = null!;

    public SpinToWin SilverWheel { get; set; } = null!;

    public SpinToWin GoldWheel { get; set; } = null!;

    public SpinToWinManager Prizes { get; set; } = null!;

    public SpinToWinManager GoldPrizes { get; set; } = null!;
}
