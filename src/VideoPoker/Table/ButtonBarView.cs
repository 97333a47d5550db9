using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

/// <summary>
/// The button bar's side of the table screen: the hub buttons (lobby, hand count, denomination,
/// free coins), locked while a game is played, the denomination button's label and chooser, and
/// the free-coins advert.
/// </summary>
public sealed class ButtonBarView : Component, IShowsGame
{
    /// <summary>The game whose chooser and adverts the bar opens (scene data).</summary>
    public ITableGame Game { get; set; } = new StandaloneTableGame();

    /// <summary>The buttons locked from a deal until the game ends (scene data).</summary>
    public Button[] HubButtons { get; set; } = [];

    /// <summary>The denomination button's label (scene data).</summary>
    public Text SelectedBetText { get; set; } = null!;

    /// <summary>The play buttons' looks, which follow the game's phase (scene data; none on a bare screen).</summary>
    public TableButtonStates? States { get; set; }

    /// <summary>The denomination chooser the denomination button opens (scene data).</summary>
    public ScreenObject CoinsSelection { get; set; } = null!;

    /// <summary>Locks the hub buttons while a game runs (they come back when it ends).</summary>
    public void HideButtons() => SetHubButtons(false);

    /// <summary>Unlocks the hub buttons: the game is over.</summary>
    public void ShowButtons() => SetHubButtons(true);

    /// <summary>The play buttons for where the game stands.</summary>
    public void ShowPhase(Play.TablePhase phase) => States?.Follow(phase);

    public void ShowCoins() => CoinsSelection.SetActive(true);

    public void ShowAd() => Game.ShowInterstitial();

    /// <summary>The denomination label.</summary>
    public void UpdateBetText(string text) => SelectedBetText.Value = MoneyText.Denomination(text ?? "");

    private void SetHubButtons(bool interactable)
    {
        foreach (var button in HubButtons)
        {
            button.Interactable = interactable;
        }
    }
}
