/*
 * Checks both ways a key reaches the game: names written in a script, through KeyMap.Parse, and
 * raylib key codes, through KeyMap.ToKey. Both answer Key.None for what they don't know, without
 * throwing.
 */
using Raylib_cs;
using VideoPoker.Desktop.Hosting;
using VideoPoker.Platform.Interaction;

namespace VideoPoker.Tests.Desktop;

public sealed class KeyMapTests
{
    /// <summary>
    /// Letter case doesn't matter, and aliases such as Enter and return share a key. An empty name
    /// is as unknown as banana.
    /// </summary>
    [Theory]
    [InlineData("space", Key.Space)]
    [InlineData("Enter", Key.Enter)]
    [InlineData("return", Key.Enter)]
    [InlineData("esc", Key.Escape)]
    [InlineData("5", Key.Digit5)]
    [InlineData("d", Key.D)]
    [InlineData("F12", Key.F12)]
    [InlineData("?", Key.Slash)]
    [InlineData("banana", Key.None)]
    [InlineData("", Key.None)]
    [InlineData("None", Key.None)]
    public void ScriptKeyNamesParse(string name, Key expected) => Assert.Equal(expected, KeyMap.Parse(name));

    /// <summary>
    /// Keypad keys give the same engine key as their main counterparts: Three and Kp3 are both
    /// Digit3.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Three, Key.Digit3)]
    [InlineData(KeyboardKey.Kp3, Key.Digit3)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    public void RaylibKeysMapToTheEngineKeys(KeyboardKey raylibKey, Key expected) => Assert.Equal(expected, KeyMap.ToKey(raylibKey));
}
