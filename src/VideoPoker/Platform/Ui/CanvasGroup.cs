namespace VideoPoker.Platform.Ui;

/// <summary>Alpha and interactivity for an object and everything under it (fading a whole panel).</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0 to 1 (clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every button below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled canvas groups on <paramref name="obj"/> and its parents.</summary>
    public static float GetEffectiveAlpha(ScreenObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var c in o.ComponentList)
            {
                if (c is CanvasGroup g && g.Enabled && g.IsAlive)
                {
                    alpha *= g._alpha;
                }
            }
        }
        return alpha;
    }

    internal static bool AllowsInteraction(ScreenObject obj) => Check(obj, static g => g.Interactable);

    internal static bool AllowsRaycasts(ScreenObject obj) => Check(obj, static g => g.BlocksRaycasts);

    private static bool Check(ScreenObject obj, Func<CanvasGroup, bool> allows)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var c in o.ComponentList)
            {
                if (c is CanvasGroup g && g.Enabled && g.IsAlive && !allows(g))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
