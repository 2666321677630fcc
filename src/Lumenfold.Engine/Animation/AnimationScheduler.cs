namespace Lumenfold.Engine.Animation;

/// <summary>Steps the animators that have something to do, and forgets each once it is done.</summary>
internal sealed class AnimationScheduler
{
    private readonly List<Animator> scheduled = [];

    public void Schedule(Animator animator)
    {
        if (animator.IsScheduled)
            return;

        animator.IsScheduled = true;
        scheduled.Add(animator);
    }

    public void Advance(float seconds)
    {
        int kept = 0;
        for (int i = 0; i < scheduled.Count; i++)
        {
            var animator = scheduled[i];
            animator.IsScheduled = TryAdvance(animator, seconds);
            if (animator.IsScheduled)
                scheduled[kept++] = animator;
        }

        scheduled.RemoveRange(kept, scheduled.Count - kept);
    }

    private static bool TryAdvance(Animator animator, float seconds)
    {
        try
        {
            return animator.Advance(seconds);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
