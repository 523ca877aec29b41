/*
 * Steps a script from wait to wait. RoutineRunner calls Resume once at the start, then ResumeIfDue
 * in each phase, which goes on only if the latest wait's phase, frame and time fit. A nested
 * script is entered at once, with its caller kept on a stack until it ends. A failure in a script
 * or condition is logged and ends the whole routine.
 */
namespace CrateConvoy.Engine.Routines;

/// <summary>A script that runs over many frames; see <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private const double Tolerance = 1e-6;

    private IEnumerator<Wait> _script;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private double _dueTime;
    private long _dueFrame;

    internal Routine(IEnumerator<Wait> script) => _script = script;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Called from inside the script, this ends it at its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(Phase phase)
    {
        if (!IsRunning || _wait.Phase != phase)
            return;
        // Step and EndOfFrame waits need only their phase. The tolerance absorbs rounding in the
        // summed clock.
        if (phase != Phase.Frame || (Clock.Frame >= _dueFrame && Now >= _dueTime - Tolerance))
            Resume();
    }

    internal void Resume()
    {
        try
        {
            // A false condition leaves the wait unchanged, so it is asked again next frame.
            if (_wait.Condition?.Invoke() != false)
                RunToNextWait();
        }
        catch (Exception failure)
        {
            Stop();
            Log.Error(failure);
        }
    }

    private double Now => _wait.IsRealTime ? Clock.RealTime : Clock.Time;

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!_script.MoveNext())
            {
                if (_callers is { Count: > 0 })
                    _script = _callers.Pop();
                else
                    Stop();
            }
            else if (_script.Current.Script is { } inner)
            {
                (_callers ??= new()).Push(_script);
                _script = inner;
            }
            else
            {
                _wait = _script.Current;
                _dueTime = Now + _wait.Duration;
                // Even Seconds(0), yielded in frame 10, waits for frame 11.
                _dueFrame = Clock.Frame + 1;
                return;
            }
        }
    }
}
