using VideoPoker.Platform;

namespace VideoPoker.Table;

/// <summary>
/// Opens the table at a chosen hand count instead of one hand (a start at the table from the
/// command line): on its first frame, after the game's, it switches layouts until the count shows.
/// </summary>
public sealed class StartingHandCount : Component
{
    public int Hands { get; set; } = 1;

    /// <summary>The table screen whose layouts it switches (scene data).</summary>
    public TableScreen? Screen { get; set; }

    protected override void Start()
    {
        if (Screen is not { } ui || !ui || Array.IndexOf(ui.HandsList, Hands) < 0)
        {
            Engine.Log.LogError($"No layout for {Hands} hands; the table opens with one hand.");
            return;
        }
        for (var i = 0; i < ui.HandsList.Length && ui.HandsList[ui.CurrentHand] != Hands; i++)
        {
            ui.ChangeHands();
        }
    }
}
