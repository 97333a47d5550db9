namespace VideoPoker.Desktop.Screenshot;

/// <summary>What a screenshot script acts on: the running game, as the host sees it.</summary>
public interface IScriptTarget
{
    /// <summary>True when nothing on screen is still moving: no tweens, routines or scene change under way.</summary>
    bool IsSettled { get; }

    /// <summary>True while the screen is still being painted (it is not shown whole yet): a slow machine's first screens.</summary>
    bool IsPainting => false;

    /// <summary>Presses the active, interactable button answering to <paramref name="name"/>; false when there is none.</summary>
    bool TryPress(string name);

    /// <summary>Clicks a canvas point with the left mouse button.</summary>
    void Click(float x, float y);

    /// <summary>Presses a key by name; false when the name is not a key.</summary>
    bool TryKey(string name);
}
