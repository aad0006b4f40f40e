namespace Nexo;

/// <summary>Resumes the running step routines in the order in which they began.</summary>
internal sealed class RoutineRunner
{
    private readonly List<StepRoutine> routines = [];

    public void Add(StepRoutine routine) => routines.Add(routine);

    public void Resume(bool atEndOfFrame)
    {
        var time = Engine.Current.Time;

        // Routines begun during this pass have had their turn.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue(time, atEndOfFrame);
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }
}
