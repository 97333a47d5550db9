using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Ui;
using VideoPoker.Run;

namespace VideoPoker.Lobby;

/// <summary>
/// The lobby's keys, from the <see cref="KeyList"/>: Left and Right (Home, End) move the selected
/// banner and scroll it into view, Enter or Space opens it; the pointer over a banner selects it
/// too. A highlight frame marks the selection. While a pop-up of the lobby shows, the banner keys
/// are left alone; C switches the four-colour deck at any time.
/// </summary>
public sealed class LobbyKeyboard : Component
{
    /// <summary>Space kept between a banner scrolled into view and the list's edge.</summary>
    public const float EdgeMargin = 20f;

#pragma warning disable IDE1006 // names the game's design fixes keep their spelling
    public ScrollView scrollView = null!;
    public Button[] banners = [];
    public RectTransform? highlight;
    public ScreenObject?[] blockers = [];
#pragma warning restore IDE1006

    /// <summary>Index of the selected banner in <see cref="banners"/>.</summary>
    public int Selected { get; private set; }

    protected override void Start()
    {
        // The first banner the restored position shows whole.
        var offset = scrollView.HorizontalNormalizedPosition * scrollView.Overflow;
        Selected = 0;
        for (var i = 0; i < banners.Length; i++)
        {
            if (banners[i].Transform.AnchoredPosition.X >= offset)
            {
                Selected = i;
                break;
            }
        }
        PlaceHighlight();
    }

    // Keys and the pointer over the banners: input only.
    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        // The deck's colours are no pop-up's business: C works over them too.
        if (KeyList.FourColourDeck.WasPressed(Engine))
        {
            var display = DisplayPreferences.Of(GameRun);
            display.FourColourDeck = !display.FourColourDeck;
        }
        if (banners.Length == 0 || IsBlocked())
        {
            return;
        }
        for (var i = 0; i < banners.Length; i++)
        {
            if (banners[i].IsPointerOver && i != Selected)
            {
                Selected = i;
                PlaceHighlight();
            }
        }
        var input = Input;
        var next = Selected;
        switch (KeyList.Step.PressedIndex(Engine))
        {
            case 0:
                next--;
                break;
            case 1:
                next++;
                break;
        }
        switch (KeyList.Ends.PressedIndex(Engine))
        {
            case 0:
                next = 0;
                break;
            case 1:
                next = banners.Length - 1;
                break;
        }
        next = Math.Clamp(next, 0, banners.Length - 1);
        if (next != Selected)
        {
            Select(next);
        }
        if (KeyList.Play.WasPressed(Engine))
        {
            banners[Selected].Press();
        }
    }

    /// <summary>The arrows beside the banner list: the selection moves a page (four banners) left or right.</summary>
    public void PageLeft() => Select(Selected - PageBanners);

    public void PageRight() => Select(Selected + PageBanners);

    /// <summary>How many banners one press of an arrow moves.</summary>
    public const int PageBanners = 4;

    /// <summary>Selects banner <paramref name="index"/> and scrolls it into view.</summary>
    public void Select(int index)
    {
        if (banners.Length == 0)
        {
            return;
        }
        Selected = Math.Clamp(index, 0, banners.Length - 1);
        var overflow = scrollView.Overflow;
        if (overflow > 0f)
        {
            var view = (scrollView.Viewport ?? scrollView.Transform).Size.X;
            var offset = scrollView.HorizontalNormalizedPosition * overflow;
            var left = banners[Selected].Transform.AnchoredPosition.X;
            var right = left + banners[Selected].Transform.Size.X;
            if (left - EdgeMargin < offset)
            {
                offset = left - EdgeMargin;
            }
            else if (right + EdgeMargin > offset + view)
            {
                offset = right + EdgeMargin - view;
            }
            scrollView.HorizontalNormalizedPosition = Math.Clamp(offset / overflow, 0f, 1f);
        }
        PlaceHighlight();
    }

    private bool IsBlocked()
    {
        foreach (var b in blockers)
        {
            if (b is not null && b.IsAlive && b.ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    private void PlaceHighlight()
    {
        if (highlight is null || banners.Length == 0)
        {
            return;
        }
        var at = banners[Selected].Transform.AnchoredPosition;
        highlight.AnchoredPosition = new Vector2(at.X - 6f, at.Y - 6f);
    }
}
