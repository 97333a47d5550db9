namespace VideoPoker.Run;

/// <summary>
/// The table screen as the long-lived objects and the denomination chooser see it: its message
/// pop-up, its processing screen, its coin store and its denomination texts. The table screen
/// registers itself as <see cref="TableScreenLink.Screen"/> of its run when it is created.
/// </summary>
public interface ITableScreen
{
    /// <summary>Puts <paramref name="text"/> into the table's message pop-up and shows it.</summary>
    void ShowAlert(string text);

    /// <summary>Shows the table's processing screen (a purchase is under way).</summary>
    void ShowProcessing();

    /// <summary>Hides the table's processing screen (the purchase is done or failed).</summary>
    void HideProcessing();

    /// <summary>Shows the table's coin store.</summary>
    void ShowStore();

    /// <summary>Shows the denomination label.</summary>
    void UpdateBetText(string text);

    /// <summary>Shows the wallet counted in bet units ("CREDITS " followed by the figure).</summary>
    void UpdateCreditsText(string text);
}
