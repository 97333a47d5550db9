using VideoPoker.Platform;

namespace VideoPoker.Table;

/// <summary>
/// Opens the table at a chosen hand count instead of one hand (a start at the table from the
/// command line): on its first frame, after the game's, it switches layouts until the count shows.
/// </summary>
public sealed class StartingHandCount : Component
{
#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public int hands = 1;
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (UIManager.Instance is not { } ui || Array.IndexOf(ui.handsList, hands) < 0)
        {
            Engine.Log.LogError($"No layout for {hands} hands; the table opens with one hand.");
            return;
        }
        for (var i = 0; i < ui.handsList.Length && ui.handsList[ui.currentHand] != hands; i++)
        {
            ui.ChangeHands();
        }
    }
}
