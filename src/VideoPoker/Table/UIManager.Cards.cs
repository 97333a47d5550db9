using System.Collections;
using System.Text;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Ui;
using VideoPoker.Play;

namespace VideoPoker.Table;

// Card pictures, the dealing routine with the flip of the main hand, and the held markers.
public sealed partial class UIManager
{
    /// <summary>Degrees the main hand's cards turn each frame of a flip.</summary>
    public const float FlipStepDegrees = 30f;

    /// <summary>The pause before each card of a fast deal (the draw): one frame at ordinary rates.</summary>
    public const float FastCardDelay = 1f / 120f;

    /// <summary>Sets <see cref="AnimIndex"/> and starts the dealing routine for one hand; <paramref name="shown"/> once it is dealt.</summary>
    public void UpdateCards(IReadOnlyList<Card> cards, bool[] willUpdatePosition, bool fastAnim, int hand, Action? shown = null) =>
        UpdateCards(cards.Select(c => (Card?)c).ToArray(), willUpdatePosition, fastAnim, hand, shown);

    /// <inheritdoc cref="UpdateCards(IReadOnlyList{Card}, bool[], bool, int, Action?)"/>
    public void UpdateCards(IReadOnlyList<Card?> cards, bool[] willUpdatePosition, bool fastAnim, int hand, Action? shown = null)
    {
        AnimIndex = hand;
        Run(AnimateCardDealing([.. cards], [.. willUpdatePosition], fastAnim, hand, shown));
    }

    /// <summary>
    /// Deals one hand onto its images: flagged positions turn face down at once, then one card
    /// is turned up per wait (a flip for the main hand, a direct change for the others).
    /// </summary>
    public IEnumerator AnimateCardDealing(Card?[] cards, bool[] willUpdatePosition, bool fastAnim) =>
        AnimateCardDealing(cards, willUpdatePosition, fastAnim, AnimIndex, null);

    private IEnumerator AnimateCardDealing(Card?[] cards, bool[] willUpdatePosition, bool fastAnim, int hand, Action? shown)
    {
        Log.LogDebug("OpenHand" + hand + ": " + CardsText(cards));
        var flips = hand == 0;
        var images = HandCardsList[hand].CardImages;
        for (var i = 0; i < 5; i++)
        {
            if (Flag(willUpdatePosition, i))
            {
                images[i].Picture = CardBackSprite;
            }
        }
        var last = LastFlagged(willUpdatePosition);
        for (var i = 0; i <= last; i++)
        {
            if (!Flag(willUpdatePosition, i))
            {
                continue;
            }
            yield return new WaitForSeconds(fastAnim ? FastCardDelay : 0.25f / AnimSpeedMultiplier);
            var picture = i < cards.Length && cards[i] is { } card ? FaceFor(card, hand) : null;
            if (picture is not null)
            {
                if (flips)
                {
                    Run(ChangeCardImage(images[i], picture));
                }
                else
                {
                    images[i].Picture = picture;
                }
            }
            Game.Events.OnOneCardDrawAnimated.Raise();
        }
        shown?.Invoke();
    }

    /// <summary>Turns an image about its vertical axis, 30° a frame from 0 to 180; the picture changes edge-on, at 90°.</summary>
    public IEnumerator ChangeCardImage(Image targetImage, Picture resultImage)
    {
        var angle = 0f;
        while (angle <= 180f)
        {
            SetAbsoluteFlip(targetImage, angle);
            if (angle == 90f)
            {
                targetImage.Picture = resultImage;
            }
            yield return new WaitForSeconds(0f);
            angle += FlipStepDegrees;
        }
    }

    /// <summary>Shows card <paramref name="c"/> at position <paramref name="i"/> of a hand at once.</summary>
    public void SetCardSprite(Card c, int i, int handIndex)
    {
        if (FaceFor(c, handIndex) is { } picture)
        {
            HandCardsList[handIndex].CardImages[i].Picture = picture;
        }
    }

    /// <summary>Turns one position of a hand face down and hides every hand glow of the layout.</summary>
    public void ResetHelCardSprite(int handIndex, int index)
    {
        HandCardsList[handIndex].CardImages[index].Picture = CardBackSprite;
        foreach (var glow in CardsGlowList)
        {
            glow.SetActive(false);
        }
    }

    /// <summary>Shows the face of every image of a hand that still shows the back, from the card at its position.</summary>
    public void UpdateCardImageAgain(Image[] reqdCards, IReadOnlyList<Card?> targetImages)
    {
        var compact = HandCardsList.Find(h => ReferenceEquals(h.CardImages, reqdCards)) is { CompactFaces: true };
        for (var i = 0; i < reqdCards.Length; i++)
        {
            if (!IsFaceDown(reqdCards[i]))
            {
                continue;
            }
            Log.LogDebug("reset card sprite");
            if (i < targetImages.Count && targetImages[i] is { } card && PictureFor(card) is { } picture)
            {
                reqdCards[i].Picture = compact ? Compact(picture) : picture;
            }
        }
    }

    /// <inheritdoc cref="UpdateCardImageAgain(Image[], IReadOnlyList{Card?})"/>
    public void UpdateCardImageAgain(Image[] reqdCards, IReadOnlyList<Card> targetImages) =>
        UpdateCardImageAgain(reqdCards, targetImages.Select(c => (Card?)c).ToArray());

    /// <summary>A hold was toggled: at the end of the frame the marker follows the hold, with the "hold" sound.</summary>
    public void ShowHeld(int index) => Run(ShowHeldMarker(index));

    /// <summary>True when the image shows the card back (the same picture).</summary>
    public bool IsFaceDown(Image image) => ReferenceEquals(image.Picture, CardBackSprite);

    /// <summary>
    /// The picture of a card under the current variant: its suit's face by rank, the wild-deuce
    /// face for a two where deuces are wild, the special-jack face for the variant's wild jacks,
    /// the joker picture for suit NONE; null (with an error line) for any other suit.
    /// </summary>
    public Picture? PictureFor(Card card)
    {
        var index = (int)card.rank;
        if (card.rank == Card.Rank.TWO && PokerHands.IsWildCardEnabled(Game.GameType))
        {
            index = 13;
        }
        if (card.rank == Card.Rank.JACK && JackFaces.HasSpecialFace(Game.GameType, card.suit))
        {
            index = 14;
        }
        var sprites = card.suit switch
        {
            Card.Suit.CLUB => ClubSprites,
            Card.Suit.DIAMOND => DiamondSprites,
            Card.Suit.HEART => HeartSprites,
            Card.Suit.SPADE => SpadeSprites,
            _ => null,
        };
        if (card.suit == Card.Suit.NONE)
        {
            return JokerSprite;
        }
        if (sprites is null || index < 0 || index >= sprites.Length)
        {
            Log.LogError("Card does not fit any of the four default suits.");
            return null;
        }
        return sprites[index];
    }

    /// <summary>The picture of a card on hand <paramref name="hand"/>: its compact face when the hand's cards are small.</summary>
    public Picture? FaceFor(Card card, int hand)
    {
        var picture = PictureFor(card);
        return picture is not null && hand >= 0 && hand < HandCardsList.Count && HandCardsList[hand].CompactFaces
            ? Compact(picture)
            : picture;
    }

    private Picture Compact(Picture full) => CompactFaces.TryGetValue(full, out var small) ? small : full;


    private IEnumerator ShowHeldMarker(int index)
    {
        yield return WaitForEndOfFrame.Instance;
        if (index >= 0 && index < HeldDisplays.Length)
        {
            HeldDisplays[index].SetActive(Game.IsCardHeld(index));
        }
        Game.PlaySfx("hold", 2);
    }

    // The angle is absolute: the parents' own turns about the vertical axis are taken off. Past
    // edge-on the new face is the side toward the player, so the image is drawn as that face
    // turned by the remaining angle (180° is the face read normally, never mirrored).
    private static void SetAbsoluteFlip(Image image, float angle)
    {
        if (angle > 90f)
        {
            angle -= 180f;
        }
        var inherited = 0f;
        for (var p = image.ScreenObject.Parent; p is not null; p = p.Parent)
        {
            inherited += p.Transform.FlipAngle;
        }
        image.Transform.FlipAngle = angle - inherited;
    }

    private static bool Flag(bool[] flags, int i) => i < flags.Length && flags[i];

    private static int LastFlagged(bool[] flags)
    {
        for (var i = Math.Min(flags.Length, 5) - 1; i >= 0; i--)
        {
            if (flags[i])
            {
                return i;
            }
        }
        return -1;
    }

    private static string CardsText(IReadOnlyList<Card?> cards)
    {
        var sb = new StringBuilder();
        foreach (var c in cards)
        {
            if (c is { } card)
            {
                sb.Append(card.rank).Append('_').Append(card.suit).Append(',');
            }
        }
        return sb.ToString();
    }
}
