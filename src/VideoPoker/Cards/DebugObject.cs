using VideoPoker.Platform;

namespace VideoPoker.Cards;

/// <summary>
/// A table object for testing hands: while <see cref="DEBUG_MODE"/> is set, decks are not
/// shuffled and their first cards are replaced by the listed ones, so every game deals the same
/// cards in the same order.
/// </summary>
/// <remarks>
/// One lives at a time: a second one made while one is live destroys its own screen object.
/// The table scene sets <see cref="DEBUG_MODE"/> off for normal play.
/// </remarks>
public sealed class DebugObject : Component
{
    private static DebugObject? s_instance;

    /// <summary>When set, decks keep their order and their first cards are the debug cards.</summary>
    public bool DEBUG_MODE = true;

    /// <summary>Ranks of the forced cards, position by position.</summary>
    public Card.Rank[] debugCardRanks = [];

    /// <summary>Suits of the forced cards, position by position.</summary>
    public Card.Suit[] debugCardSuits = [];

    /// <summary>The live debug object, or null when none is live.</summary>
    public static DebugObject? Instance => IsLive(s_instance) ? s_instance : null;

    /// <summary>True when a live debug object has <see cref="DEBUG_MODE"/> set; with none live, decks play normally.</summary>
    public static bool IsDebugMode => Instance is { DEBUG_MODE: true };

    protected override void Awake()
    {
        if (Instance is { } live && !ReferenceEquals(live, this))
        {
            Destroy(ScreenObject);
            return;
        }
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
    }

    /// <summary>Forgets the live debug object (tests share this static).</summary>
    internal static void ResetForTests() => s_instance = null;
}
