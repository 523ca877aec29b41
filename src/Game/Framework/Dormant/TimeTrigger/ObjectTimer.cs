/*
 * Runs countdowns from one static list. `Start` adds a timer and makes sure that a `TimerDriver`
 * exists; the driver's frame callback calls `UpdateAll`, which advances each timer that is not
 * paused. A timer leaves the list when it is stopped or deleted, or when its last round ends.
 */
namespace CrateConvoy.Game.Framework.Dormant.TimeTrigger;

/// <summary>A countdown that reports its progress, can be paused, and is found again by its flag.</summary>
public sealed class ObjectTimer
{
    private static readonly List<ObjectTimer> timers = [];

    private readonly string _flag;
    private readonly bool _isLooping;
    private readonly bool _isRealTime;
    private readonly int _timeCount;
    private float _duration;
    private float _elapsed;
    private int _curTime;
    private bool _isPaused;

    private ObjectTimer(float duration, string flag, bool loop, bool realTime, int times)
    {
        (_duration, _isLooping, _isRealTime, _timeCount) = (duration, loop, realTime, times);
        // Without a flag the hash code stands in, so that unnamed timers do not all share the
        // empty flag and set off the duplicate warning in `Start`.
        _flag = flag.Length > 0 ? flag : GetHashCode().ToString();
    }

    public static bool showLog { get; set; } = true;

    /// <summary>Called every frame with the elapsed share, 0 to 1.</summary>
    public Action<float>? UpdateEvent { get; set; }

    /// <summary>Called each time the countdown runs out.</summary>
    public Action? EndEvent { get; set; }

    public static ObjectTimer Start(float duration, string flag = "", bool loop = false, bool realTime = true, int times = 1)
    {
        var timer = new ObjectTimer(duration, flag, loop, realTime, times);
        // Checked before the timer is added, or it would match itself. A duplicate is still
        // started, and `Delete` by flag then removes both.
        if (showLog && timers.Exists(other => other._flag == timer._flag))
            Log.Warning($"【TimerTrigger（容错）】:存在相同的标识符【{timer._flag}】！");
        timers.Add(timer);
        TimerDriver.FindOrCreate();
        return timer;
    }

    public static void Delete(ObjectTimer timer) => timers.Remove(timer);

    public static void Delete(string flag) => timers.RemoveAll(timer => timer._flag == flag);

    /// <summary>
    /// Delegates are equal when target and method match, so pass the one that was assigned to the
    /// timer.
    /// </summary>
    public static void Delete(Action endEvent) => timers.RemoveAll(timer => timer.EndEvent == endEvent);

    public static void Delete(Action<float> updateEvent) => timers.RemoveAll(timer => timer.UpdateEvent == updateEvent);

    public static void PauseAll() => timers.ForEach(timer => timer.Pause());

    public static void ResumeAll() => timers.ForEach(timer => timer.Resume());

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    /// <summary>
    /// Lasts for later rounds too. At 4 of 5 seconds, adding 3 drops the progress from 0.8 to 0.5.
    /// </summary>
    public void AddTime(float seconds) => _duration += seconds;

    public void Stop() => Delete(this);

    internal static void UpdateAll()
    {
        // Callbacks start and stop timers, so the walk is over a copy.
        foreach (var timer in timers.ToArray())
        {
            // A callback earlier in this walk may have removed the timer, which the copy still
            // lists. One started during the walk first advances on the next call.
            if (!timer._isPaused && timers.Contains(timer))
                timer.Update();
        }
    }

    private void Update()
    {
        _elapsed += _isRealTime ? Clock.RealDelta : Clock.Delta;
        // A duration of zero reports 1 instead of dividing by zero.
        UpdateEvent?.Invoke(_duration > 0 ? Maths.Clamp01(_elapsed / _duration) : 1);
        if (_elapsed < _duration)
            return;
        _elapsed = 0;
        // With `times` at 3, rounds one and two carry on and the third stops the timer. It leaves
        // the list before `EndEvent`, so that callback can start a new timer under the same flag
        // without a warning.
        if (++_curTime >= _timeCount && !_isLooping)
            Stop();
        EndEvent?.Invoke();
    }
}

/// <summary>Advances every <see cref="ObjectTimer"/> once a frame.</summary>
public sealed class TimerDriver : Component
{
    private const string NodeName = "TimerEntity";

    public event Action? ActionUpdate;

    /// <summary>
    /// Reuses the driver on a node it finds, since a second one would advance every timer twice a
    /// frame.
    /// </summary>
    public static TimerDriver FindOrCreate() =>
        (Scene.Current.Root.Child(NodeName) ?? Node.Create(NodeName)).GetOrAdd<TimerDriver>();

    protected override void OnFrame()
    {
        ObjectTimer.UpdateAll();
        ActionUpdate?.Invoke();
    }
}
