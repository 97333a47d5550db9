namespace VideoPoker.Table;

/// <summary>A view of the table screen: it shows what <see cref="Game"/> holds.</summary>
public interface IShowsGame
{
    /// <summary>The game the view shows (the table screen hands it over).</summary>
    ITableGame Game { get; set; }
}
