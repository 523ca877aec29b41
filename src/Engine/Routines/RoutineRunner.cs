namespace CrateConvoy.Engine.Routines;

/// <summary>A scene's waiting routines, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        routine.Resume();
        if (routine.IsRunning)
            _routines.Add(routine);
    }

    public void Resume(Phase phase)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(phase);
        if (phase == Phase.EndOfFrame)
            _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
