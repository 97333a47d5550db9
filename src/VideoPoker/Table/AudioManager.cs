using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Play;
using VideoPoker.Run;

namespace VideoPoker.Table;

/// <summary>
/// The table's sounds for its animations: each card turned up plays "card_turn2" on slots 2, 3
/// and 4 in turn, so up to three card sounds overlap; each credit counted up plays the coin slot.
/// Lives with the table scene; the rotation starts at slot 2 on every visit.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The card sound's name.</summary>
    public const string CardSound = "card_turn2";

    private const int FirstCardSlot = 2;
    private const int EndCardSlot = 5;

    /// <summary>A slot of the scene data that nothing plays.</summary>
    public ISoundSlot? Blip { get; set; }

    /// <summary>The slot holding the coin sound, from the scene data.</summary>
    public ISoundSlot? Coin { get; set; }

    /// <summary>The slot of the next card sound.</summary>
    public int Index { get; set; } = FirstCardSlot;

    /// <summary>The table whose cards and credits it follows (scene data).</summary>
    public TableEvents? Events { get; set; }

    protected override void Awake()
    {
        if (Events is { } events)
        {
            Listen(events.OnOneCardDrawAnimated, OnOneCardDrawAnimated);
            Listen(events.OnOneCreditPayoutAnimated, OnOneCreditPayoutAnimated);
        }
    }

    /// <summary>A card was turned up: its sound goes to the next card slot.</summary>
    public void OnOneCardDrawAnimated()
    {
        if (Index == EndCardSlot)
        {
            Index = FirstCardSlot;
        }
        AudioController.LiveIn(GameRun)?.PlaySfx(CardSound, Index);
        Index++;
    }

    /// <summary>A credit was counted up: the coin sound plays from the beginning.</summary>
    public void OnOneCreditPayoutAnimated() => Coin?.Play();
}
