using VideoPoker.Platform;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Desktop.Screenshot;

/// <summary>Finds the button a screenshot script names.</summary>
public static class ScriptButtons
{
    /// <summary>
    /// The topmost (last drawn) active, enabled and interactable button whose object name
    /// answers to <paramref name="name"/> (see <see cref="ScreenshotScript.NameMatches"/>), or null.
    /// </summary>
    public static Button? Find(Engine engine, string name) =>
        engine.FindComponents<Button>()
            .LastOrDefault(b => b.IsActiveAndEnabled && b.IsInteractable && ScreenshotScript.NameMatches(name, b.Name));
}
