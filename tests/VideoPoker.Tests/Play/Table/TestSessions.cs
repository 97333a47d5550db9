using VideoPoker.Platform;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>Sessions for tables a test builds by hand, as the table scene's builder makes them.</summary>
internal static class TestSessions
{
    /// <summary>A session of the wallet's variant and hand count, saved in the run's settings.</summary>
    public static TableSession OfWallet(Scene scene, GameStateManager wallet) =>
        new(wallet.GameType, wallet) { Saves = new TableSaves(scene.Engine.GameRun.Settings, scene.Engine.GameRun.Log) };
}
