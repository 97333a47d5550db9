/*
 * Checks what Component.Instantiate makes of a template tree. The constructor builds an inactive
 * template with a label, a hidden child, a button and a Row whose fields point both into the tree
 * and at an object outside it. Tests copy it by object or by component, then compare copy and
 * template. The waking tests build their own objects from Probe, whose static journal records
 * callbacks as name, callback and frame number, so it is emptied before and after each test.
 */
using System.Numerics;
using VideoPoker.Platform;
using VideoPoker.Platform.Testing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Platform;

/// <summary>Copies of a template object: what is copied, what is remapped, and when the copy wakes.</summary>
public sealed class CopyTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ScreenObject _outside;
    private readonly ScreenObject _template;
    private readonly Row _row;

    public CopyTests()
    {
        Probe.Journal.Clear();
        _outside = new ScreenObject(_game.Engine, "Outside");
        _template = new ScreenObject(_game.Engine, "Row");
        _template.Transform.PlaceTopLeft(10, 20, 300, 40);
        var label = new ScreenObject("Label", _template);
        var hidden = new ScreenObject("Hidden", _template);
        hidden.SetActive(false);
        _row = _template.AddComponent<Row>();
        _row.Label = label.AddComponent<Text>();
        _row.Label.Value = "template";
        // One entry lies inside the template and one outside, so a single list shows both
        // remapping and sharing.
        _row.Items = [label, _outside];
        _row.Shared = _outside;
        var button = _template.AddComponent<Button>();
        button.OnClick.AddListener(_row.Clicked);
        // Switched off last, so a copy starts inactive too and wakes only when a test activates
        // it.
        _template.SetActive(false);
        Probe.Journal.Clear();
    }

    public void Dispose()
    {
        _game.Dispose();
        Probe.Journal.Clear();
    }

    [Fact]
    public void ACopyHasTheTemplatesTreeTransformsFlagsAndValues()
    {
        var copy = Component.Instantiate(_template, _outside);
        Assert.Same(_outside, copy.Parent);
        Assert.Equal("Row", copy.Name);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(["Label", "Hidden"], copy.Children.Select(c => c.Name));
        Assert.False(copy.Find("Hidden")!.ActiveSelf);
        Assert.Equal(_template.Transform.AnchoredPosition, copy.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(300, 40), copy.Transform.Size);
        Assert.Equal("template", copy.Find("Label")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void ReferencesInsideTheTemplatePointToTheCopyAndOutsideOnesAreShared()
    {
        // Given a component, Instantiate copies its whole object and returns the matching
        // component of the copy.
        var row = Component.Instantiate(_row);
        var copy = row.ScreenObject;
        Assert.NotSame(_row, row);
        Assert.Same(copy.Find("Label")!.GetComponent<Text>(), row.Label);
        // The list itself must be new; with a shared list, remapping the copy's entries would
        // change the template's.
        Assert.NotSame(_row.Items, row.Items);
        Assert.Same(copy.Find("Label"), row.Items[0]);
        Assert.Same(_outside, row.Items[1]);
        Assert.Same(_outside, row.Shared);
        row.Label!.Value = "copy";
        Assert.Equal("template", _row.Label!.Value);
    }

    [Fact]
    public void AListenerOnAComponentOfTheTemplateCallsTheCopysComponent()
    {
        var row = Component.Instantiate(_row);
        // The copy took over the template's inactive flag, so it is switched on before the press.
        row.ScreenObject.SetActive(true);
        Assert.True(row.GetButton().Press());
        Assert.Equal(1, row.Clicks);
        // A listener still bound to the template's Row would have counted here instead.
        Assert.Equal(0, _row.Clicks);
    }

    [Fact]
    public void TheCopyWakesBeforeInstantiateReturnsAndStartsInTheNextFrame()
    {
        var template = new ScreenObject(_game.Engine, "T");
        template.SetActive(false);
        template.AddComponent<Probe>();
        new ScreenObject("Child", template).AddComponent<Probe>();
        var copy = Component.Instantiate(template);
        Assert.Empty(Probe.Journal);
        copy.SetActive(true);
        // This marker separates what SetActive did at once from what the frame did: Awake and
        // OnEnable come before it with frame 0, Start after it with frame 1.
        Probe.Journal.Add("activated");
        _game.Step();
        Assert.Equal(["T.Awake@0", "T.OnEnable@0", "Child.Awake@0", "Child.OnEnable@0", "activated", "T.Start@1", "Child.Start@1"],
            Probe.Journal.Where(e => !e.Contains("Update")));
        template.SetActive(true);
        // Activating the template wakes its own probes, so their entries are counted here and
        // skipped below.
        var before = Probe.Journal.Count;
        var live = Component.Instantiate(template);
        Assert.Equal(["T.Awake@1", "T.OnEnable@1", "Child.Awake@1", "Child.OnEnable@1"], Probe.Journal.Skip(before));
        Assert.True(live.ActiveInHierarchy);
    }

    [Fact]
    public void CopiesMadeInASceneBuilderWakeWithTheRestOfTheScene()
    {
        _game.Register("S", scene =>
        {
            var t = scene.CreateObject("T");
            t.AddComponent<Probe>();
            // The source object is active, yet neither it nor the copy wakes here: "builder done"
            // comes first in the journal, then both wake, still in frame 0.
            Component.Instantiate(t);
            Probe.Journal.Add("builder done");
        });
        _game.LoadScene("S");
        Assert.Equal(["builder done", "T.Awake@0", "T.OnEnable@0", "T.Awake@0", "T.OnEnable@0"], Probe.Journal);
    }

    private sealed class Row : Component
    {
        public Text? Label;
        public List<ScreenObject> Items = [];
        public ScreenObject? Shared;

        public int Clicks { get; private set; }

        public void Clicked() => Clicks++;

        public Button GetButton() => ScreenObject.GetComponent<Button>()!;
    }
}
