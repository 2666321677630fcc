/*
 * Polls a list of routines in two passes, one for ordinary waits and one for end-of-frame waits.
 */
namespace Lumenfold.Engine.Timing;

/// <summary>Resumes waiting routines, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        // Runs to the first wait at once; a routine that ends here is never listed.
        routine.Step();
        if (routine.IsRunning)
            routines.Add(routine);
    }

    public void Resume() => Resume(atEndOfFrame: false);

    public void ResumeAtEndOfFrame() => Resume(atEndOfFrame: true);

    private void Resume(bool atEndOfFrame)
    {
        // The count is fixed first, so routines started by a step wait for a later pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.Waiting.AtEndOfFrame == atEndOfFrame && routine.Waiting.IsOver)
                routine.Step();
        }

        // Removing only after the loop keeps its indexes valid.
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
