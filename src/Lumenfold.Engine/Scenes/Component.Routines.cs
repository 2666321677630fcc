namespace Lumenfold.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>
    /// Runs the first part of a routine now, and the rest on later frames. It ends when the object is deactivated or the
    /// component destroyed, but goes on while the component is only disabled. On an inactive object it never starts.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        var routines = Extras.Routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        Host.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Calls an action once a wait is over. Stopping the returned routine cancels the call.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Delayed());

        IEnumerable<Wait> Delayed()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>
    /// Stops every routine that the component started. Disabling the component does not, so call this from
    /// <see cref="OnDisable"/> where a routine must end with it.
    /// </summary>
    public void StopAllRoutines()
    {
        if (extras?.Routines is not { } routines)
            return;

        routines.ForEach(static routine => routine.Stop());
        routines.Clear();
    }
}
