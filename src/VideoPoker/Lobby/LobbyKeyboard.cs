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

    public ScrollView ScrollView { get; set; } = null!;
    public Button[] Banners { get; set; } = [];
    public RectTransform? Highlight { get; set; }
    public ScreenObject?[] Blockers { get; set; } = [];

    /// <summary>Index of the selected banner in <see cref="Banners"/>.</summary>
    public int Selected { get; private set; }

    protected override void Start()
    {
        // The first banner the restored position shows whole.
        var offset = ScrollView.HorizontalNormalizedPosition * ScrollView.Overflow;
        Selected = 0;
        for (var i = 0; i < Banners.Length; i++)
        {
            if (Banners[i].Transform.AnchoredPosition.X >= offset)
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
        if (Banners.Length == 0 || IsBlocked())
        {
            return;
        }
        for (var i = 0; i < Banners.Length; i++)
        {
            if (Banners[i].IsPointerOver && i != Selected)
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
                next = Banners.Length - 1;
                break;
        }
        next = Math.Clamp(next, 0, Banners.Length - 1);
        if (next != Selected)
        {
            Select(next);
        }
        if (KeyList.Play.WasPressed(Engine))
        {
            Banners[Selected].Press();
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
        if (Banners.Length == 0)
        {
            return;
        }
        Selected = Math.Clamp(index, 0, Banners.Length - 1);
        var overflow = ScrollView.Overflow;
        if (overflow > 0f)
        {
            var view = (ScrollView.Viewport ?? ScrollView.Transform).Size.X;
            var offset = ScrollView.HorizontalNormalizedPosition * overflow;
            var left = Banners[Selected].Transform.AnchoredPosition.X;
            var right = left + Banners[Selected].Transform.Size.X;
            if (left - EdgeMargin < offset)
            {
                offset = left - EdgeMargin;
            }
            else if (right + EdgeMargin > offset + view)
            {
                offset = right + EdgeMargin - view;
            }
            ScrollView.HorizontalNormalizedPosition = Math.Clamp(offset / overflow, 0f, 1f);
        }
        PlaceHighlight();
    }

    private bool IsBlocked()
    {
        foreach (var b in Blockers)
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
        if (Highlight is null || Banners.Length == 0)
        {
            return;
        }
        var at = Banners[Selected].Transform.AnchoredPosition;
        Highlight.AnchoredPosition = new Vector2(at.X - 6f, at.Y - 6f);
    }
}
