using VideoPoker.Platform;
using VideoPoker.Platform.Interaction;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Run;

/// <summary>The message pop-up: one text and a button that closes it.</summary>
public sealed class Alert : Component, IClaimsEscape
{
    public Text AlertText { get; set; } = null!;

    public void Updatetext(string text) => AlertText.Value = text ?? "";

    /// <summary>Hides the pop-up's own object (bound to its button).</summary>
    public void Dismiss() => ScreenObject.SetActive(false);

    /// <summary>While shown, Escape closes the pop-up instead of quitting the game.</summary>
    public bool ClaimsEscape => IsActiveAndEnabled;

    protected override double UpdateDueIn => OnlyWhenWoken;

    protected override void Update()
    {
        // Through the key list: an Escape that closes the key help shown over the pop-up leaves it.
        if (KeyList.Back.WasPressed(Engine))
        {
            Dismiss();
        }
    }
}
