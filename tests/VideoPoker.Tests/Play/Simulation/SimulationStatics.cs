/*
 * Puts the static state that a simulated session reads and writes into a known condition. xUnit
 * builds a new instance of the test class for every test, so the constructor runs Reset before the
 * test and Dispose runs it again afterwards.
 */
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Play;
using VideoPoker.Run;
using VideoPoker.Table;

namespace VideoPoker.Tests.Play.Simulation;

/// <summary>Puts back the statics a simulated session uses, before and after each test.</summary>
public abstract class SimulationStatics : IDisposable
{
    protected SimulationStatics() => Reset();

    public void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        EventManager.ClearAllForTests();
        GameManager.ResetForTests();
        GameStateManager.ResetForTests();
        DeckManager.ResetForTests();
        DebugObject.ResetForTests();
        VideoPoker.Lobby.Timer.ResetForTests();
        AudioController.ResetForTests();
        TableLinks.ResetForTests();
        SelectedVariant.Reset();
        // Pays and rows are set as a pair from the same variant, as copies, so they agree with
        // each other.
        PokerHands.handMultipliers = Paytables.CopyPays(CurrentGameType.kNone);
        PokerHands.gameHands = Paytables.CopyRows(CurrentGameType.kNone);
        GameServices.Reset();
    }
}
