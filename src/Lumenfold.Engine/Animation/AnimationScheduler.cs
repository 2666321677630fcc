namespace Lumenfold.Engine.Animation;

/// <summary>
/// Steps the animators that have something to do, and forgets each once it is done. One that no camera may see is set
/// aside until its renderer comes into sight, and then catches up.
/// </summary>
internal sealed class AnimationScheduler
{
    private readonly List<Animator> scheduled = [];
    private readonly List<Animator> woken = [];

    /// <summary>The game time of the last step.</summary>
    public double Now { get; private set; }

    /// <summary>For an animator that had nothing to do, which starts counting from the last step.</summary>
    public void Schedule(Animator animator)
    {
        if (animator.IsScheduled)
            return;

        animator.SyncTo(Now);
        Add(animator);
    }

    /// <summary>For an animator that has come into sight, and owes the time that it spent out of it.</summary>
    public void Wake(Animator animator)
    {
        Add(animator);
        woken.Add(animator);
    }

    public void Advance(double now)
    {
        Now = now;
        woken.Clear();
        int kept = 0;
        for (int i = 0; i < scheduled.Count; i++)
        {
            var animator = scheduled[i];
            animator.IsScheduled = TryAdvance(animator, now);
            if (animator.IsScheduled)
                scheduled[kept++] = animator;
        }

        scheduled.RemoveRange(kept, scheduled.Count - kept);
    }

    /// <summary>Catches up at once those that came into sight after the step, before they are drawn.</summary>
    public void AdvanceWoken(double now)
    {
        foreach (var animator in woken)
        {
            if (animator.IsScheduled)
                TryAdvance(animator, now);
        }

        woken.Clear();
    }

    private void Add(Animator animator)
    {
        if (animator.IsScheduled)
            return;

        animator.IsScheduled = true;
        scheduled.Add(animator);
    }

    private static bool TryAdvance(Animator animator, double now)
    {
        try
        {
            return animator.Advance(now);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
