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

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    /// <summary>A slot of the scene data that nothing plays.</summary>
    public ISoundSlot? blip { get; set; }

    /// <summary>The slot holding the coin sound, from the scene data.</summary>
    public ISoundSlot? coin { get; set; }

    /// <summary>The slot of the next card sound.</summary>
    public int index { get; set; } = FirstCardSlot;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        Listen(EventManager.Animation.OnOneCardDrawAnimated, OnOneCardDrawAnimated);
        Listen(EventManager.Animation.OnOneCreditPayoutAnimated, OnOneCreditPayoutAnimated);
    }

    /// <summary>A card was turned up: its sound goes to the next card slot.</summary>
    public void OnOneCardDrawAnimated()
    {
        if (index == EndCardSlot)
        {
            index = FirstCardSlot;
        }
        AudioController.Instance?.playSfx(CardSound, index);
        index++;
    }

    /// <summary>A credit was counted up: the coin sound plays from the beginning.</summary>
    public void OnOneCreditPayoutAnimated() => coin?.Play();
}
