using VideoPoker.Desktop.Devices;

namespace VideoPoker.Tests.Desktop;

/// <summary>Which of the presses X reports are the player's: every press after a release, however close; no repeat or copy.</summary>
public sealed class KeyPressesTests
{
    private readonly KeyPresses _presses = new();

    [Fact]
    public void EveryPressAfterAReleaseCountsAndARepeatOrCopyDoesNot()
    {
        // Three taps of one key (each press and release in the same millisecond): three presses.
        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(_ => Tap(10)));

        // A held key repeats, or an input method sends its press again: one press until the release.
        Assert.True(_presses.Press(11));
        Assert.False(_presses.Press(11));
        Assert.False(_presses.Press(11));
        Assert.True(_presses.Press(12));
        _presses.Release(11);
        Assert.True(_presses.Press(11));
    }

    [Fact]
    public void AKeyHeldWhenTheFocusMovedCountsAgainWhenPressed()
    {
        Assert.True(_presses.Press(20));
        // Its release went to another window.
        _presses.Forget();
        Assert.True(_presses.Press(20));
        Assert.False(_presses.Press(-1));
        Assert.False(_presses.Press(KeyPresses.KeyCodes));
    }

    private bool Tap(int keycode)
    {
        var counted = _presses.Press(keycode);
        _presses.Release(keycode);
        return counted;
    }
}
