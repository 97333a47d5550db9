namespace VideoPoker.Desktop.Screenshot;

/// <summary>
/// Plays a screenshot script against the game, one frame at a time, on game time: every press
/// waits for the screen to settle first (as a person would wait for the cards), and the run
/// ends once the last step is done and the screen has settled again.
/// </summary>
/// <remarks>
/// Screens that never settle (a countdown that runs forever) are waited for at most
/// <see cref="SettleLimitSeconds"/>, and the picture is written once the screen is painted whole,
/// however long a slow machine takes (the host's frame limit bounds it); a button that does not appear within
/// <see cref="PressLimitSeconds"/> is reported in <see cref="Problems"/> and skipped.
/// </remarks>
public sealed class ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptTarget target)
{
    public const double SettleLimitSeconds = 5;
    public const double PressLimitSeconds = 10;

    // A couple of frames after settling lets the last change reach the screen.
    private const int QuietFramesBeforeDone = 2;

    private readonly List<string> _problems = [];
    private int _index;
    private double _stepSeconds;
    private int _quietFrames;

    public bool IsDone { get; private set; }

    /// <summary>Steps that could not be played, one line each.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Advances the script by one frame of <paramref name="deltaSeconds"/> game time.</summary>
    public void Update(double deltaSeconds)
    {
        if (IsDone)
        {
            return;
        }
        _stepSeconds += deltaSeconds;
        if (_index >= steps.Count)
        {
            _quietFrames = target.IsSettled || (_stepSeconds >= SettleLimitSeconds && !target.IsPainting) ? _quietFrames + 1 : 0;
            IsDone = _quietFrames >= QuietFramesBeforeDone;
            return;
        }
        var step = steps[_index];
        switch (step.Kind)
        {
            case ScriptStepKind.Wait:
                if (_stepSeconds >= step.Seconds)
                {
                    Next();
                }
                break;
            case ScriptStepKind.Press:
                if (!target.IsSettled && _stepSeconds < SettleLimitSeconds)
                {
                    break;
                }
                if (target.TryPress(step.Text))
                {
                    Next();
                }
                else if (_stepSeconds >= PressLimitSeconds)
                {
                    _problems.Add($"no button \"{step.Text}\" to press");
                    Next();
                }
                break;
            case ScriptStepKind.Click:
                if (target.IsSettled || _stepSeconds >= SettleLimitSeconds)
                {
                    target.Click(step.X, step.Y);
                    Next();
                }
                break;
            case ScriptStepKind.Key:
                if (target.IsSettled || _stepSeconds >= SettleLimitSeconds)
                {
                    if (!target.TryKey(step.Text))
                    {
                        _problems.Add($"no key \"{step.Text}\"");
                    }
                    Next();
                }
                break;
        }
    }

    private void Next()
    {
        _index++;
        _stepSeconds = 0;
        _quietFrames = 0;
    }
}
