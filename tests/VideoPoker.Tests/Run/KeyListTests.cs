/*
 * Checks the list of key bindings for clashes and gaps: on a given screen a chord may belong to
 * one binding, and each binding needs text for its keys and its action.
 */
using VideoPoker.Run;

namespace VideoPoker.Tests.Run;

public sealed class KeyListTests
{
    /// <summary>
    /// Bindings for everywhere are added to those of the screen tested. Table and lobby are checked
    /// apart, so the same chord may serve both.
    /// </summary>
    [Theory]
    [InlineData(KeyPlace.Table)]
    [InlineData(KeyPlace.Lobby)]
    public void NoKeyDoesTwoThingsOnOneScreen(KeyPlace screen)
    {
        var onScreen = KeyList.All.Where(b => b.Place == screen || b.Place == KeyPlace.Everywhere).ToList();

        // Flattens the bindings to one entry per chord, so any group larger than one is a clash.
        // The failure message then names the chord and the actions that share it.
        var twice = onScreen.SelectMany(b => b.Chords.Select(c => (Chord: c, Binding: b)))
            .GroupBy(x => x.Chord)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(" and ", g.Select(x => x.Binding.Action))}")
            .ToList();
        Assert.True(twice.Count == 0, string.Join("\n", twice));
    }

    [Fact]
    public void EveryBindingIsListedOnceWithItsKeysAndWhatTheyDo()
    {
        Assert.Equal(KeyList.All.Count, KeyList.All.Distinct().Count());
        Assert.All(KeyList.All, b => Assert.False(string.IsNullOrWhiteSpace(b.KeysText) || string.IsNullOrWhiteSpace(b.Action), b.ToString()));
    }

}
