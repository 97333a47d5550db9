using VideoPoker.Art;
using VideoPoker.Platform;
using VideoPoker.Platform.Audio;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Tweens;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Desktop.Checks;

/// <summary>
/// The demonstration table's behaviour: Deal turns every card that is not held face down and
/// up again as a new random card; a hold button toggles its card's HELD marker. Both make
/// their sound.
/// </summary>
public sealed class DemoTable : Component
{
    private ISoundSlot? _sound;

    public const int HandSize = 5;

    /// <summary>Seconds for half a turn (face to edge-on, or edge-on to face).</summary>
    public const float HalfTurnSeconds = 0.12f;

    /// <summary>Delay between the turns of neighbouring cards.</summary>
    public const float StaggerSeconds = 0.08f;

    public Image[] Cards { get; } = new Image[HandSize];

    public ScreenObject[] HeldMarkers { get; } = new ScreenObject[HandSize];

    public Text? Status { get; set; }

    public int Deals { get; private set; }

    public bool IsHeld(int index) => HeldMarkers[index] is { } marker && marker.ActiveSelf;

    public void Hold(int index)
    {
        if (index is < 0 or >= HandSize || HeldMarkers[index] is not { } marker)
        {
            return;
        }
        marker.SetActive(!marker.ActiveSelf);
        Play(ArtPaths.HoldSound);
    }

    protected override void Awake() => _sound = GameRun.Sound.CreateSlot("Demo");

    private void Play(string path)
    {
        if (_sound is null)
        {
            return;
        }
        _sound.Clip = GameRun.Resources.LoadSound(path);
        _sound.Play();
    }

    public void Deal()
    {
        Deals++;
        Play(ArtPaths.CardSound);
        var deck = Enumerable.Range(0, 52).ToList();
        var delay = 0f;
        for (var i = 0; i < HandSize; i++)
        {
            if (IsHeld(i) || Cards[i] is not { } card)
            {
                continue;
            }
            var pick = GameRun.Random.Range(0, deck.Count);
            var value = deck[pick];
            deck.RemoveAt(pick);
            var picture = GameRun.Resources.LoadPicture(ArtPaths.Card(value % 13, value / 13));
            card.Transform.FlipTo(90f, HalfTurnSeconds).SetDelay(delay).SetEase(Ease.InQuad).OnComplete(() =>
            {
                card.Picture = picture;
                card.Transform.FlipTo(0f, HalfTurnSeconds).SetEase(Ease.OutQuad);
            });
            delay += StaggerSeconds;
        }
        if (Status is { } status)
        {
            status.Value = $"Deal {Deals}: hold cards, then DEAL again";
        }
    }
}
