using System.Globalization;
using VideoPoker.Platform;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The denomination chooser, a panel that exists on the lobby and on the table screen. The same
/// code serves both and updates the lobby when the lobby link is present, the table screen otherwise.
/// </summary>
/// <remarks>
/// The selection lives only in the settings store under "defaultCoins" (see <see cref="Denominations"/>);
/// an affordable denomination's button is interactable with a white label, the others are
/// locked with a grey one and, where the scene gives a note, explained; the current one is marked.
/// </remarks>
public sealed class CoinsDenominations : Component
{
    /// <summary>Label colour of a denomination the wallet can afford.</summary>
    public static readonly Color AffordableLabel = Color.White;

    /// <summary>Label colour of a denomination the wallet cannot afford.</summary>
    public static readonly Color UnaffordableLabel = Color.FromBytes(150, 160, 185);

    /// <summary>The label of each denomination button, in list order (scene data).</summary>
    public List<Text?> AllTexts { get; set; } = [];

    /// <summary>The denomination buttons, in list order (scene data).</summary>
    public List<Button?> AllButtons { get; set; } = [];

    /// <summary>The denomination values in wallet coins, rebuilt by <see cref="SetValues"/>.</summary>
    public List<decimal> CoinValues { get; set; } = [];

    /// <summary>The mark of each denomination button, shown on the current one (scene data; optional).</summary>
    public List<ScreenObject?> SelectedMarks { get; set; } = [];

    /// <summary>The line that explains the locked denominations (scene data; optional).</summary>
    public Text? Note { get; set; }

    /// <summary>The note under a chooser with locked denominations, naming the cash the wallet holds.</summary>
    public static string LockedNote(long walletCredits) =>
        "Greyed values cost more than your cash ($" + Money.ToCoins(walletCredits).ToString("F2", CultureInfo.InvariantCulture)
        + ") per coin: buy coins in the STORE.";

    /// <summary>Rebuilds the list, loads the stored index (writing the default on a first run) and refreshes buttons and labels.</summary>
    public void SetValues()
    {
        CoinValues = [.. Denominations.Values];
        var settings = GameRun.Settings;
        int index;
        if (settings.HasKey(Denominations.Key))
        {
            index = Denominations.StoredIndex(settings, GameRun.Log);
        }
        else
        {
            index = Denominations.DefaultIndex;
            Denominations.Store(settings, index);
        }
        if (Timer.LobbyIn(GameRun) is { } lobby)
        {
            lobby.CoinIndex = index;
        }
        SetDefaultDenomination(index);
    }

    /// <summary>Makes <paramref name="index"/> the selection, stores it and closes the chooser.</summary>
    public void SetSelectedDenomination(int index)
    {
        if (!Denominations.IsValidIndex(index))
        {
            GameRun.Log.LogError($"Denomination {index} does not exist; the selection is unchanged");
            return;
        }
        var lobby = Timer.LobbyIn(GameRun);
        if (lobby is not null)
        {
            lobby.CoinIndex = index;
        }
        ShowSelection(index, lobby);
        MarkCurrent(index);
        Denominations.Store(GameRun.Settings, index);
        Dismiss();
    }

    /// <summary>Opens the coin store of the screen showing, then closes the chooser.</summary>
    public void OpenStore()
    {
        if (Timer.LobbyIn(GameRun) is { } lobby)
        {
            lobby.StoreAction();
        }
        else
        {
            TableScreenLink.Of(GameRun).Live?.ShowStore();
        }
        Dismiss();
    }

    /// <summary>Plays "tap" and hides the chooser.</summary>
    public void Dismiss()
    {
        AudioController.LiveIn(GameRun)?.PlaySfx("tap", 1);
        ScreenObject.SetActive(false);
    }

    /// <summary>The wallet counted in bet units of denomination <paramref name="index"/>, as shown: whole units, in decimal.</summary>
    public string CreditsFigure(int index) =>
        Denominations.WalletInBetUnits(WalletCredits(), Denominations.ValueAt(index)).ToString(CultureInfo.InvariantCulture);

    private void SetDefaultDenomination(int index)
    {
        var wallet = WalletCredits();
        var locked = false;
        for (var i = 0; i < CoinValues.Count; i++)
        {
            var affordable = wallet >= Money.ToCredits(CoinValues[i]);
            locked |= !affordable;
            if (i < AllButtons.Count && AllButtons[i] is { } button)
            {
                button.Interactable = affordable;
            }
            if (i < AllTexts.Count && AllTexts[i] is { } label)
            {
                label.Color = affordable ? AffordableLabel : UnaffordableLabel;
            }
        }
        if (Note is { } line)
        {
            line.Value = locked ? LockedNote(wallet) : "";
        }
        MarkCurrent(index);
        ShowSelection(index, Timer.LobbyIn(GameRun));
    }

    private void MarkCurrent(int index)
    {
        for (var i = 0; i < SelectedMarks.Count; i++)
        {
            SelectedMarks[i]?.SetActive(i == index);
        }
    }

    private void ShowSelection(int index, ILobbyScreen? lobby)
    {
        var label = LabelOf(index);
        var figure = CreditsFigure(index);
        if (lobby is not null)
        {
            lobby.UpdateBetText(label);
            lobby.UpdateCreditsText(figure);
        }
        else if (TableScreenLink.Of(GameRun).Live is { } table)
        {
            table.UpdateBetText(label);
            table.UpdateCreditsText(figure);
        }
    }

    /// <summary>The text of label <paramref name="index"/>, or the value written out when the scene gave no label.</summary>
    private string LabelOf(int index) =>
        index < AllTexts.Count && AllTexts[index] is { } text ? text.Value : Denominations.FormatValue(Denominations.ValueAt(index));

    private long WalletCredits() => GameStateManager.LiveIn(GameRun)?.WalletCredits ?? 0;
}
