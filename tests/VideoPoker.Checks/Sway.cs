using System.Numerics;
using VideoPoker.Platform;

namespace VideoPoker.Desktop.Checks;

/// <summary>Rocks its object a few units left and right, so every frame of a measuring scene draws anew.</summary>
public sealed class Sway : Component
{
    public float Amplitude { get; set; } = 6f;

    public float Period { get; set; } = 2f;

    protected override void Update()
    {
        var x = Amplitude * MathF.Sin((float)(Time.TimeSinceStart * 2.0 * Math.PI / Period));
        Transform.AnchoredPosition = new Vector2(x, Transform.AnchoredPosition.Y);
    }
}
