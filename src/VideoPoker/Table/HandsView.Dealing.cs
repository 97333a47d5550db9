using System.Collections;
using System.Text;
using VideoPoker.Cards;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Routines;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Table;

// Dealing a hand onto its images, with the flip of the main hand's cards, single cards set at
// once, and the held markers.
public sealed partial class HandsView
{
    /// <summary>Degrees the main hand's cards turn each frame of a flip.</summary>
    public const float FlipStepDegrees = 30f;

    /// <summary>The pause before each card of a fast deal (the draw): one frame at ordinary rates.</summary>
    public const float FastCardDelay = 1f / 120f;

    /// <summary>How many times faster than a quarter of a second a card of the dealt hand turns.</summary>
    public float AnimSpeedMultiplier { get; set; } = 3f;

    /// <summary>Starts the dealing routine for hand <paramref name="hand"/>; <paramref name="shown"/> once it is dealt.</summary>
    public void UpdateCards(IReadOnlyList<Card> cards, bool[] willUpdatePosition, bool fastAnim, int hand, Action? shown = null) =>
        UpdateCards(cards.Select(c => (Card?)c).ToArray(), willUpdatePosition, fastAnim, hand, shown);

    /// <inheritdoc cref="UpdateCards(IReadOnlyList{Card}, bool[], bool, int, Action?)"/>
    public void UpdateCards(IReadOnlyList<Card?> cards, bool[] willUpdatePosition, bool fastAnim, int hand, Action? shown = null) =>
        Engine.StartRoutine(this, AnimateCardDealing([.. cards], [.. willUpdatePosition], fastAnim, hand, shown));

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

    /// <summary>A hold was toggled: at the end of the frame the marker follows the hold, with the "hold" sound.</summary>
    public void ShowHeld(int index) => Engine.StartRoutine(this, ShowHeldMarker(index));

    /// <summary>Every HELD marker hidden.</summary>
    public void HideHeldMarkers()
    {
        foreach (var marker in HeldDisplays)
        {
            marker.SetActive(false);
        }
    }

    // Deals one hand onto its images: flagged positions turn face down at once, then one card is
    // turned up per wait (a flip for the main hand, a direct change for the others).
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
                    Engine.StartRoutine(this, ChangeCardImage(images[i], picture));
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

    // Turns an image about its vertical axis, 30° a frame from 0 to 180; the picture changes edge-on, at 90°.
    private static IEnumerator ChangeCardImage(Image targetImage, Picture resultImage)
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
                sb.Append(card.Rank).Append('_').Append(card.Suit).Append(',');
            }
        }
        return sb.ToString();
    }
}
