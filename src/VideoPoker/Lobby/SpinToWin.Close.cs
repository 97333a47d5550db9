using VideoPoker.Platform.Tweens;

namespace VideoPoker.Lobby;

// Closing the wheel under the exit policy, and buying golden spins.
public sealed partial class SpinToWin
{
    /// <summary>The close button: applies the exit policy.</summary>
    public void Hide() => HidePanel();

    /// <summary>Closes the wheel, or runs the exit pop-up hook, as the exit policy says.</summary>
    public void HidePanel()
    {
        var policy = PrizeHolder is { } holder ? holder.ExitPolicy : SpinToWinManager.PopupOnExit(GameRun);
        var close = policy switch
        {
            SpinToWinManager.Exit.Never => true,
            SpinToWinManager.Exit.OnlyAfterSpin => !_spinned,
            _ => false,
        };
        if (close)
        {
            Close();
        }
        else
        {
            ExitPopup();
        }
    }

    /// <summary>Shows the processing screen and buys a golden spin after a quarter second.</summary>
    public void PurchaseSpins()
    {
        (Timer.LobbyIn(GameRun) as LobbyManager)?.ShowProcessing();
        Invoke(PurchaseOnDelay, 0.25f);
    }

    public void PurchaseOnDelay() => LobbyServices.Of(GameRun).Purchases.PurchaseSpinSale();

    /// <summary>The collect panel's button: buys golden spins (the argument has no effect).</summary>
    public void Collect(bool doubleRewards)
    {
        _ = doubleRewards;
        PurchaseSpins();
    }

    // The exit pop-up hook: nothing, so the wheel stays open.
    private static void ExitPopup()
    {
    }

    private void Close()
    {
        Cross.FadeTo(0f, 0.2f);
        SpinToWinBG.GetComponent<Platform.Ui.Image>()?.FadeTo(0f, 0.2f);
        CollectPanelRect.MoveTo(_startPos, 0.2f);
        SpinToWinTitle.FadeTo(0f, 0.2f);
        Spinner.ScaleTo(0f, 0.2f).OnComplete(CloseSpinToWinPanel);
    }

    private void CloseSpinToWinPanel()
    {
        if (_spinned)
        {
            WheelEvents.Of(GameRun).OnSpinnerClosedAfterSpin.Raise();
        }
        else
        {
            WheelEvents.Of(GameRun).OnSpinnerClosedBeforeSpin.Raise();
        }
        SpinToWinBG.SetActive(false);
        (Timer.LobbyIn(GameRun) as LobbyManager)?.DisableSpinWheel();
    }
}
