using VideoPoker.Platform;
using VideoPoker.Platform.Statics;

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
    private static readonly InstanceSlot<DebugObject> s_slot = new();

    /// <summary>When set, decks keep their order and their first cards are the debug cards.</summary>
    public bool DEBUG_MODE = true;

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>Ranks of the forced cards, position by position.</summary>
    public Card.Rank[] debugCardRanks = [];

    /// <summary>Suits of the forced cards, position by position.</summary>
    public Card.Suit[] debugCardSuits = [];
#pragma warning restore IDE1006

    /// <summary>The live debug object, or null when none is live.</summary>
    public static DebugObject? Instance => s_slot.Current;

    /// <summary>True when a live debug object has <see cref="DEBUG_MODE"/> set; with none live, decks play normally.</summary>
    public static bool IsDebugMode => Instance is { DEBUG_MODE: true };

    protected override void Awake()
    {
        if (!s_slot.TryClaim(this))
        {
            Destroy(ScreenObject);
        }
    }

    protected override void OnDestroy() => s_slot.Release(this);
}
