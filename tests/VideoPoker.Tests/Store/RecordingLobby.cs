using VideoPoker.Lobby;
using VideoPoker.Platform;

namespace VideoPoker.Tests.Store;

/// <summary>A lobby screen that records the messages and processing-screen changes it is given.</summary>
internal sealed class RecordingLobby : Component, ILobbyScreen
{
    public int CoinIndex { get; set; }

    public List<string> Alerts { get; } = [];

    public bool ProcessingShown { get; private set; }

    public int CoinsRefreshes { get; private set; }

    public void UpdateBetText(string text)
    {
    }

    public void UpdateCreditsText(string text)
    {
    }

    public void StoreAction()
    {
    }

    public void UpdateCoinsText() => CoinsRefreshes++;

    public void RefreshWalletDisplay() => UpdateCoinsText();

    public void ShowAlert(string text) => Alerts.Add(text);

    public void ShowProcessing() => ProcessingShown = true;

    public void HideProcessing() => ProcessingShown = false;

    /// <summary>Makes a lobby in the current scene and registers it as the lobby link (a timer is made when none is live).</summary>
    public static RecordingLobby Open(Scene scene)
    {
        if (VideoPoker.Lobby.Timer.LiveIn(scene.Engine.GameRun) is null)
        {
            scene.CreateObject("Timer").AddComponent<VideoPoker.Lobby.Timer>();
        }
        var lobby = scene.CreateObject("Lobby").AddComponent<RecordingLobby>();
        VideoPoker.Lobby.Timer.LiveIn(scene.Engine.GameRun)!.Lobby = lobby;
        return lobby;
    }
}
