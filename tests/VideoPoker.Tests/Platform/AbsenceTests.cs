/*
 * Steps a headless engine by hand to pin down how references behave around destruction. Asking for
 * destruction makes a reference equal to null at once, while the disable and destroy callbacks run
 * in the next frame, so the tests look both before and after a step. Equality operators,
 * conversion to bool and the engine's own search must agree on absence. Probe.Journal is static
 * and outlives each engine, so the test that reads it clears it around its check.
 */
using VideoPoker.Platform;
using VideoPoker.Platform.Testing;

namespace VideoPoker.Tests.Platform;

/// <summary>A reference to a destroyed component or object reads as absent from the moment destruction is asked.</summary>
public sealed class AbsenceTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Moments => ["asked", "done"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void ADestroyedComponentReadsAsAbsent(string moment)
    {
        var obj = new ScreenObject(_game.Engine, "A");
        Component probe = obj.AddComponent<Probe>();
        Assert.True(probe != null);
        Component.Destroy(obj);
        // With "asked" no frame runs, so the checks below see an object whose destruction is still
        // pending.
        if (moment == "done")
        {
            _game.Step();
        }
        Assert.True(probe == null);
        Assert.False(probe != null);
        Assert.False(probe);
        Assert.False(probe!.IsAlive);
        Assert.False(Component.IsLive(probe));
        Assert.True(obj == null);
        Assert.False(obj);
        // The plain null tests of C# look at the reference only: the object is still there.
        Assert.False(probe is null);
        Assert.Null(_game.Engine.FindComponent<Probe>(includeInactive: true));
    }

    [Fact]
    public void TwoAbsentReferencesAreEqualAndALiveOneEqualsOnlyItself()
    {
        var a = new ScreenObject(_game.Engine, "A").AddComponent<Probe>();
        var b = new ScreenObject(_game.Engine, "B").AddComponent<Probe>();
        Assert.True(a != b);
        var same = a;
        Assert.True(a == same);
        Component.Destroy(a);
        Component.Destroy(b);
        Assert.True(a == b);
        // Equals still tells the two objects apart, although == treats both as null.
        Assert.False(a.Equals(b));
    }

    [Fact]
    public void DestroyingSomethingAlreadyGoneOrNullDoesNothing()
    {
        var obj = new ScreenObject(_game.Engine, "A");
        var probe = obj.AddComponent<Probe>();
        Component.Destroy((ScreenObject?)null);
        Component.Destroy((Component?)null);
        obj.Destroy();
        obj.Destroy();
        Component.Destroy(probe);
        // Drops the entries of the set-up: three requests must add just one disable and one
        // destroy, both in frame 1.
        Probe.Journal.Clear();
        _game.Step(2);
        Assert.Equal(["A.OnDisable@1", "A.OnDestroy@1"], Probe.Journal);
        Probe.Journal.Clear();
    }

    [Fact]
    public void ChildrenGoWithTheirParentAndAChildMadeUnderADyingParentToo()
    {
        var parent = new ScreenObject(_game.Engine, "P");
        var child = new ScreenObject("C", parent);
        parent.Destroy();
        // A dying parent is still accepted, but the child is dead from birth and refuses
        // components.
        var late = new ScreenObject("Late", parent);
        Assert.False(child.IsAlive);
        Assert.False(late.IsAlive);
        Assert.Throws<InvalidOperationException>(() => late.AddComponent<Probe>());
        _game.Step();
        Assert.True(child.IsDestroyed);
        Assert.Empty(_game.Engine.ActiveScene.Roots);
    }
}
