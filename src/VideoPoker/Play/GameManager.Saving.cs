using VideoPoker.Platform.Services;

namespace VideoPoker.Play;

// Every step of a game is on disk before it is shown: the deal with the balance after its cost,
// each hold, the draw, and the payout with the game cleared (see GameInProgressStore).
public sealed partial class GameManager
{
    /// <summary>Said when a deal is refused because the balance after its cost could not be saved.</summary>
    public const string DealNotSavedMessage =
        "YOUR PROGRESS CANNOT BE SAVED.\nThe data folder cannot be written (is the disk full?). "
        + "No game can be played until it can: your balance is unchanged.";

    /// <summary>Said when a step of a game under way could not be saved.</summary>
    public const string GameNotSavedMessage =
        "YOUR PROGRESS CANNOT BE SAVED.\nThe data folder cannot be written (is the disk full?). "
        + "This game goes on, but no new game can start until the balance can be saved.";

    /// <summary>
    /// Said when a deal is refused because the settings file could not be read at start: it is
    /// kept as it was (the player's coins may be in it), so nothing is written this run.
    /// </summary>
    public const string DealNotSavedUnreadableMessage =
        "YOUR PROGRESS CANNOT BE SAVED.\nThe settings file could not be read when the game started, so it is not written over. "
        + "No game can be played until it can be read: your balance is unchanged.";

    private GameInProgress? _saved;
    private bool _drawn;
    private bool _paidOut;
    private bool _saveFailureShown;

    private static ISettingsStore Settings => GameServices.Settings;

    private IDiagnosticLog GameLog => Session.Log;

    /// <summary>The game saved for this table's current game, as last written (null between games).</summary>
    public GameInProgress? SavedGame => _saved;

    // The balance after the cost and the dealt game in one save; on failure both are taken back
    // and the player is told why no game starts.
    private bool SaveDeal(long cost)
    {
        var old = Session.Credits;
        var after = old - cost;
        var game = GameInProgress.Of(Session, cost, after);
        GameInProgressStore.Put(Settings, game);
        if (Session.SetCredits(after))
        {
            _saved = game;
            GameLog.Log($"Game saved at the deal: {game.Variant}, {game.Hands} hands, bet {game.Bet} at {game.Denomination}, " +
                $"cost {cost} credits, balance {after} credits; dealt {game.DealtText}");
            return true;
        }
        GameInProgressStore.Clear(Settings);
        Session.SetCredits(old);
        GameLog.LogError($"The deal could not be saved: no game is started and the balance stays at {old} credits");
        Screen.ShowProgressNotSaved(Settings is JsonSettingsStore { IsReadOnly: true } ? DealNotSavedUnreadableMessage : DealNotSavedMessage);
        return false;
    }

    private void SaveHolds()
    {
        if (_saved is not { } game || game.HeldMask == Session.HeldMask())
        {
            return;
        }
        _saved = game with { HeldMask = Session.HeldMask() };
        GameInProgressStore.Put(Settings, _saved);
        if (Settings.TrySave())
        {
            GameLog.Log("Game saved: holds " + _saved.HoldsText);
        }
        else
        {
            NotSaved("the holds");
        }
    }

    private void SaveDraw()
    {
        if (_saved is not { } game)
        {
            return;
        }
        _saved = game with { Stage = GameStage.Drawing, HeldMask = Session.HeldMask() };
        GameInProgressStore.Put(Settings, _saved);
        if (Settings.TrySave())
        {
            GameLog.Log("Game saved at the draw: holds " + _saved.HoldsText);
        }
        else
        {
            NotSaved("the draw");
        }
    }

    // The new balance and no game in progress, in one save.
    private void SavePayout(long balance)
    {
        _paidOut = true;
        var old = Session.Credits;
        GameInProgressStore.Clear(Settings);
        _saved = null;
        var saved = Session.SetCredits(balance);
        GameLog.Log($"Game paid: won {balance - old} credits, balance {Session.Credits} credits" + (saved ? "" : " (not saved)"));
        if (!saved)
        {
            NotSaved("the payout");
        }
    }

    private void NotSaved(string step)
    {
        GameLog.LogError($"The game could not save {step}; the game goes on and no new game starts until a save succeeds");
        if (!_saveFailureShown)
        {
            _saveFailureShown = true;
            Screen.ShowProgressNotSaved(GameNotSavedMessage);
        }
    }

    /// <summary>
    /// A quit during a game: a game whose draw has been made is paid at once (its wins are saved
    /// before the game ends); a dealt game still waiting for holds stays saved for the next start,
    /// which resumes it where it was.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (!s_slot.IsHeldBy(this))
        {
            return;
        }
        if (isGameRedealing && _drawn && !_paidOut)
        {
            GameLog.Log("Quit during the draw: the game is paid before the game ends");
            var old = Session.Credits;
            var (_, balance) = Session.CountPayout();
            Session.LastGameWin += balance - old;
            SavePayout(balance);
        }
        else if (_saved is { } game && IsGameInProgress)
        {
            GameLog.Log($"Quit with a game dealt: it is kept for the next start (holds {game.HoldsText})");
        }
    }
}
