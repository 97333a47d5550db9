/*
 * Checks what SceneRenderer makes of small object trees built on a real Engine, by reading the
 * quads and clips it lists. xUnit creates the class anew for every test case, so engine, fake
 * sources and renderer start empty and are shared only within one case. A test builds its objects,
 * calls Frame to prepare the list and get the quads, and compares corners, colours, texture points
 * or clip indices. Where input or scrolling matters, the engine is ticked first, because Frame
 * itself does not tick. Coordinates start at the top left with y growing downwards.
 */
using System.Numerics;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Ui;
using Color = VideoPoker.Platform.Color;
using Image = VideoPoker.Platform.Ui.Image;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>The scene walk of the renderer, on a real engine, with textures faked: which quads a frame draws, where, in which colour.</summary>
public sealed class SceneRendererTests : IDisposable
{
    /// <summary>
    /// The 140 x 196 size counts only where the aspect is preserved; otherwise the picture is
    /// stretched to the rectangle of its object.
    /// </summary>
    private static readonly Picture s_card = new PictureBuilder("Cards/Test", 140, 196).FillRect(0, 0, 140, 196, Color32.White).Build();

    private readonly Engine _engine;
    /// <summary>
    /// Kept in a field as well as handed to the renderer, because the drawing order test reads back
    /// the labels recorded here.
    /// </summary>
    private readonly FakeDrawSources _sources = new();
    private readonly SceneRenderer _renderer;

    public SceneRendererTests()
    {

        _engine = new Engine { ThrowOnComponentException = true };
        _renderer = new SceneRenderer(_sources);
    }

    public void Dispose()
    {
        _engine.Dispose();

    }

    [Fact]
    public void AnImageFillsItsRectangleWithItsPicture()
    {
        var card = new ScreenObject(_engine, "Card");
        card.Transform.PlaceTopLeft(100, 50, 200, 100);
        card.AddComponent<Image>().Picture = s_card;

        var q = Assert.Single(Frame());

        Assert.Equal(FakeDrawSources.PictureTexture, q.Texture);
        // Corners run clockwise from the top left: P0, P1, P2, P3. The right edge is 100 + 200 and
        // the bottom edge 50 + 100.
        AssertCorners(q, (100, 50), (300, 50), (300, 150), (100, 150));
        Assert.Equal(new PremultipliedColor(255, 255, 255, 255), q.Color);
        // Texture v runs against screen y: the top-left corner samples v = 1 and the bottom-right
        // one v = 0. Swapping them would turn pictures upside down.
        Assert.Equal(new Vector2(0f, 1f), q.T0);
        Assert.Equal(new Vector2(1f, 0f), q.T2);
        // Without a mask above it a quad carries -1; other values are indices into the list's
        // Clips.
        Assert.Equal(-1, q.Clip);
    }

    /// <summary>
    /// The width follows the cosine of the angle: 100 x cos 60 is 50, and 100 x cos 90 is 0. The
    /// height stays 140, so top and bottom remain at 300 - 70 and 300 + 70.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(60f, 50f)]
    [InlineData(90f, 0f)]
    public void TurningAboutTheVerticalAxisNarrowsTheImageAboutItsPivot(float angle, float width)
    {
        var card = new ScreenObject(_engine, "Card");
        card.Transform.PlaceCentered(400, 300, 100, 140);
        card.Transform.FlipAngle = angle;
        card.AddComponent<Image>().Picture = s_card;

        // This holds at 90 degrees too: an image seen edge-on still yields one quad, of zero
        // width.
        var q = Assert.Single(Frame());

        Assert.Equal(400 - width / 2, q.P0.X, 3);
        Assert.Equal(400 + width / 2, q.P1.X, 3);
        Assert.Equal(230, q.P0.Y, 3);
        Assert.Equal(370, q.P2.Y, 3);
    }

    [Fact]
    public void ParentsPlaceChildrenByAnchorsPivotScaleAndRotation()
    {
        var panel = new ScreenObject(_engine, "Panel");
        panel.Transform.PlaceCentered(640, 360, 200, 100);
        panel.Transform.Rotation = 90;
        panel.Transform.Scale = new Vector2(2, 2);
        var fill = new ScreenObject("Fill", panel);
        // The inset of 10 on every side leaves 180 x 80, which the panel's scale makes 360 x 160.
        // The quarter turn swaps the half extents, hence 80 across and 180 down from the centre at
        // (640, 360).
        fill.Transform.Stretch(10);
        fill.AddComponent<Image>();

        var q = Assert.Single(Frame());

        // 180 x 80 inside, doubled, turned a quarter counter-clockwise about the panel's centre:
        // the top-left corner ends at the bottom-left.
        AssertCorners(q, (640 - 80, 360 + 180), (640 - 80, 360 - 180), (640 + 80, 360 - 180), (640 + 80, 360 + 180));
    }

    [Fact]
    public void FilledImagesShowOnlyTheirFilledPart()
    {
        var bar = new ScreenObject(_engine, "Bar");
        bar.Transform.PlaceTopLeft(0, 0, 200, 20);
        var image = bar.AddComponent<Image>();
        image.Picture = s_card;
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;

        var q = Assert.Single(Frame());
        AssertCorners(q, (0, 0), (50, 0), (50, 20), (0, 20));
        // The texture is cut along with the rectangle, so a quarter bar shows the left quarter of
        // the picture, not the whole picture squeezed into 50 units.
        Assert.Equal(0.25f, q.T1.X, 3);

        // Vertical filling grows from the bottom edge: a quarter of 20 is 5, so the top of the
        // filled part is at 15.
        image.FillMethod = FillMethod.Vertical;
        AssertCorners(Assert.Single(Frame()), (0, 15), (200, 15), (200, 20), (0, 20));

        // A quarter pie clockwise from the top: everything between the top and the right edge.
        image.FillMethod = FillMethod.Radial360;
        var pie = Frame();
        Assert.True(pie.Length > 1);
        // The bar's centre is (100, 10), so the quarter spans x from 100 and y up to 10; the 0.01
        // of slack absorbs float rounding.
        Assert.All(pie, p => Assert.All(new[] { p.P0, p.P1, p.P2, p.P3 }, c => Assert.True(c.X >= 99.99f && c.Y <= 10.01f, $"{c} is outside the quarter")));

        // An empty fill must leave no quad at all, unlike the edge-on image, which keeps one of
        // zero width.
        image.FillAmount = 0f;
        Assert.Empty(Frame());
    }

    [Fact]
    public void PreservingTheAspectCentresThePictureInItsRectangle()
    {
        var o = new ScreenObject(_engine, "Card");
        o.Transform.PlaceTopLeft(0, 0, 400, 196);
        var image = o.AddComponent<Image>();
        image.Picture = s_card;
        image.PreserveAspect = true;

        // The height is the tighter limit: 196 / 196 gives scale 1, while 400 / 140 would allow
        // more. The picture stays 140 wide and the 260 left over is split into 130 on either side.
        AssertCorners(Assert.Single(Frame()), (130, 0), (270, 0), (270, 196), (130, 196));
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesTheColourOfEverythingBelow()
    {
        var panel = new ScreenObject(_engine, "Panel");
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var child = new ScreenObject("Child", panel);
        child.AddComponent<Image>().Color = new Color(1f, 0f, 0f, 0.5f);

        var q = Assert.Single(Frame());

        // The alphas multiply to 0.5 x 0.5 = 0.25, and 255 x 0.25 = 63.75 rounds to 64. Red is
        // premultiplied by the same alpha, so it is 64 as well.
        Assert.Equal(new PremultipliedColor(64, 0, 0, 64), q.Color);
    }

    [Fact]
    public void HiddenObjectsAndFullyFadedGroupsDrawNothing()
    {
        var hidden = new ScreenObject(_engine, "Hidden");
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        var faded = new ScreenObject(_engine, "Faded");
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        // The child's own image is enabled and opaque; only the zero alpha of the group above it
        // keeps it from being drawn.
        new ScreenObject("Child", faded).AddComponent<Image>();
        var disabled = new ScreenObject(_engine, "Disabled");
        disabled.AddComponent<Image>().Enabled = false;

        Assert.Empty(Frame());
    }

    [Fact]
    public void ButtonsShowNormalHoverPressedAndDisabledLooks()
    {
        var o = new ScreenObject(_engine, "DealButton");
        o.Transform.PlaceTopLeft(100, 100, 200, 80);
        o.AddComponent<Image>().Picture = s_card;
        var button = o.AddComponent<Button>();
        var label = new ScreenObject("Label", o);
        label.Transform.Stretch();
        label.AddComponent<Text>().Value = "DEAL";

        var normal = Frame();
        Assert.Equal(new PremultipliedColor(255, 255, 255, 255), normal[0].Color);

        // The point is the centre of the button, which spans 100 to 300 across and 100 to 180
        // down.
        Pointer(new Vector2(200, 140), down: false);
        var hover = Frame();
        Assert.Equal(PremultipliedColor.From(button.HoverTint), hover[0].Color);
        // Index 0 is the button's image and 1 its label, since parents come before children. The
        // tint has to reach the label too.
        Assert.Equal(PremultipliedColor.From(button.HoverTint), hover[1].Color);

        Pointer(new Vector2(200, 140), down: true);
        var pressed = Frame();
        Assert.Equal(PremultipliedColor.From(button.PressedTint), pressed[0].Color);
        // Pressed sinks about the centre: 200 x 80 becomes 190 x 76.
        AssertCorners(pressed[0], (105, 102), (295, 102), (295, 178), (105, 178));

        // The pointer is released and moved away first, so that neither hover nor press can colour
        // the next frame. No tick follows the change of Interactable, so the disabled look must
        // show without one, and at full size again.
        Pointer(new Vector2(900, 600), down: false);
        button.Interactable = false;
        var disabled = Frame();
        Assert.Equal(PremultipliedColor.From(button.DisabledTint), disabled[0].Color);
        AssertCorners(disabled[0], (100, 100), (300, 100), (300, 180), (100, 180));
    }

    [Fact]
    public void AScrollViewClipsItsContentToTheViewport()
    {
        var viewport = new ScreenObject(_engine, "Strip");
        viewport.Transform.PlaceTopLeft(100, 500, 400, 100);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new ScreenObject("Content", viewport);
        content.Transform.SizeDelta = new Vector2(1000, 100);
        for (var i = 0; i < 10; i++)
        {
            var item = new ScreenObject($"Item{i}", content);
            item.Transform.PlaceTopLeft(i * 100, 0, 90, 100);
            item.AddComponent<Image>().Picture = s_card;
        }
        scroll.Content = content.Transform;
        scroll.HorizontalNormalizedPosition = 0.5f;
        // Content and scroll position are set before this tick, so the frame below is taken from
        // the scrolled layout.
        _engine.Tick(1f / 60f);

        var quads = Frame();

        // Items 0 to 2 and 7 to 9 lie wholly outside the viewport after scrolling, yet their quads
        // are listed. The shared clip is what hides them.
        Assert.Equal(10, quads.Length);
        Assert.All(quads, q => Assert.Equal(0, q.Clip));
        Assert.Equal(new ClipRect(100, 500, 400, 100), Assert.Single(_renderer.List.Clips));
        // Half of the 600 units of overflow scrolled: item 3 starts at the viewport's left edge.
        Assert.Equal(100f, quads[3].P0.X, 3);
    }

    /// <summary>
    /// A mask inside a mask (a scrolled list inside a clipped panel) clips its children to both:
    /// the inner rectangle cut by the outer one, in canvas pixels; nothing shows when they do
    /// not meet. The outer panel's own later children keep the outer clip.
    /// </summary>
    /// <param name="x">The inner mask's left edge, in the outer panel (the outer is 400 x 300 at 100, 100).</param>
    [Theory]
    [InlineData(50, 40, 100, 80, 150, 140, 100, 80)]
    [InlineData(-60, 40, 200, 80, 100, 140, 140, 80)]
    [InlineData(350, 250, 200, 200, 450, 350, 50, 50)]
    [InlineData(-50, -50, 600, 500, 100, 100, 400, 300)]
    [InlineData(420, 10, 100, 100, 0, 0, 0, 0)]
    public void AMaskInsideAMaskClipsToWhereBothMeet(float x, float y, float w, float h, int clipX, int clipY, int clipW, int clipH)
    {
        var outer = new ScreenObject(_engine, "Panel");
        outer.Transform.PlaceTopLeft(100, 100, 400, 300);
        outer.AddComponent<RectMask>();
        var inner = new ScreenObject("List", outer);
        inner.Transform.PlaceTopLeft(x, y, w, h);
        inner.AddComponent<RectMask>();
        var item = new ScreenObject("Item", inner);
        // The item reaches far past both masks on every side, so its own edges cannot hide a wrong
        // clip.
        item.Transform.PlaceTopLeft(-1000, -1000, 3000, 3000);
        item.AddComponent<Image>().Picture = s_card;
        var after = new ScreenObject("Footer", outer);
        after.Transform.PlaceTopLeft(0, 280, 400, 40);
        after.AddComponent<Image>().Picture = s_card;

        var quads = Frame();
        var clips = _renderer.List.Clips;

        // The footer is a later child of the outer panel and comes last in the list. Its clip
        // shows that the outer mask is back in force once the inner subtree is done, even when
        // that subtree drew nothing.
        Assert.Equal(new ClipRect(100, 100, 400, 300), clips[quads[^1].Clip]);
        if (clipW == 0)
        {
            // The list and its item are cut away entirely; only the footer is drawn.
            Assert.Single(quads);
            return;
        }
        Assert.Equal(2, quads.Length);
        // For the row starting at -60, the inner mask spans 40 to 240 on the canvas; the outer
        // edge at 100 cuts it to 100 to 240, a width of 140.
        Assert.Equal(new ClipRect(clipX, clipY, clipW, clipH), clips[quads[0].Clip]);
    }

    [Fact]
    public void AThirdMaskDownIsCutByEveryMaskAboveIt()
    {
        var parent = new ScreenObject(_engine, "Panel");
        parent.Transform.PlaceTopLeft(100, 100, 400, 300);
        parent.AddComponent<RectMask>();
        // Beyond the panel's right edge by 100 and below its top by 50.
        var middle = new ScreenObject("Strip", parent);
        middle.Transform.PlaceTopLeft(300, 50, 200, 200);
        middle.AddComponent<RectMask>();
        // Within the strip, but reaching above the panel's top through the strip's own top.
        var last = new ScreenObject("Cell", middle);
        last.Transform.PlaceTopLeft(20, -100, 150, 180);
        last.AddComponent<RectMask>();
        var item = new ScreenObject("Item", last);
        item.Transform.PlaceTopLeft(-500, -500, 2000, 2000);
        item.AddComponent<Image>().Picture = s_card;

        // Cutting the cell by the strip's own rectangle alone would leave it 150 wide, as the
        // strip reaches to 600; cutting it by the panel alone would leave it 130 high. Only the
        // cut carried down through both gives 80 x 80.
        var q = Assert.Single(Frame());

        // x: 420..570 cut to the panel's 500; y: 50..230 cut to the strip's 150 (inside the panel).
        Assert.Equal(new ClipRect(420, 150, 80, 80), _renderer.List.Clips[q.Clip]);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 100f, 50f)]
    [InlineData(TextAlignment.MiddleCenter, 185f, 90f)]
    [InlineData(TextAlignment.BottomRight, 270f, 130f)]
    public void TextsSitInTheirRectangleByAlignment(TextAlignment alignment, float left, float top)
    {
        var o = new ScreenObject(_engine, "Label");
        o.Transform.PlaceTopLeft(100, 50, 200, 100);
        var text = o.AddComponent<Text>();
        text.Value = "WIN";
        text.Alignment = alignment;
        text.Color = Color.FromBytes(255, 204, 0);

        // The label measures 30 x 20 here, so 170 units are spare across and 80 down. Centring
        // takes half of each, giving 100 + 85 and 50 + 40; the bottom right takes them whole.
        var q = Assert.Single(Frame());

        Assert.Equal(FakeDrawSources.LabelTexture, q.Texture);
        AssertCorners(q, (left, top), (left + 30, top), (left + 30, top + 20), (left, top + 20));
        Assert.Equal(new PremultipliedColor(255, 204, 0, 255), q.Color);
    }

    [Fact]
    public void PlainFillsUseTheTextureDrawnLastSoCardsAndFillsShareOneBatch()
    {
        for (var i = 0; i < 3; i++)
        {
            new ScreenObject(_engine, $"Card{i}").AddComponent<Image>().Picture = s_card;
            new ScreenObject(_engine, $"Shade{i}").AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        }

        var quads = Frame();

        Assert.Equal(6, quads.Length);
        // Cards and shades alternate, so a separate texture for plain fills would cost five
        // switches over these six quads.
        Assert.Equal(0, _renderer.List.TextureSwitches());
        // Opposite corners share one texture point, so the fill samples a single spot and its
        // colour comes from the quad's tint.
        Assert.Equal(FakeDrawSources.PictureWhite, quads[1].T0);
        Assert.Equal(FakeDrawSources.PictureWhite, quads[1].T2);
    }

    [Fact]
    public void ChildrenDrawOverParentsAndLaterSiblingsOverEarlierOnes()
    {
        var back = new ScreenObject(_engine, "Back");
        back.AddComponent<Image>().Color = Color.Black;
        new ScreenObject("Middle", back).AddComponent<Text>().Value = "A";
        new ScreenObject(_engine, "Front").AddComponent<Text>().Value = "B";

        // The returned quads are not needed: the order in which labels were requested stands for
        // the order of drawing.
        Frame();

        Assert.Equal(["A", "B"], _sources.Labels);
        // Nothing is drawn before this fill, so there is no last texture to reuse, and it takes
        // the picture texture.
        Assert.Equal(FakeDrawSources.PictureTexture, _renderer.List.Quads[0].Texture);
    }

    /// <summary>
    /// Prepare has to start the list afresh, as tests call this repeatedly and count the quads.
    /// Only the quads are copied; clips are read from the renderer's list and belong to the latest
    /// frame.
    /// </summary>
    private DrawQuad[] Frame()
    {
        _renderer.Prepare(_engine);
        return _renderer.List.Quads.ToArray();
    }

    private void Pointer(Vector2 at, bool down)
    {
        // The tick must follow the pointer change for buttons to react to it. Nothing is drawn
        // here, so a test calls Frame afterwards to see the result.
        _engine.Input.SetPointer(at, down);
        _engine.Tick(1f / 60f);
    }

    /// <summary>
    /// Takes the corners in the quad's own order, so a turned or mirrored quad fails even if it
    /// covers the same area. A corner may be off by less than 0.01 units.
    /// </summary>
    private static void AssertCorners(DrawQuad q, (float X, float Y) p0, (float X, float Y) p1, (float X, float Y) p2, (float X, float Y) p3)
    {
        Vector2[] actual = [q.P0, q.P1, q.P2, q.P3];
        (float X, float Y)[] expected = [p0, p1, p2, p3];
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(actual[i], new Vector2(expected[i].X, expected[i].Y)) < 0.01f,
                $"corner {i}: expected {expected[i]}, got {actual[i]}");
        }
    }
}
