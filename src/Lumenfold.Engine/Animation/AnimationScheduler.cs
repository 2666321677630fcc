namespace Lumenfold.Engine.Animation;

/// <summary>Steps the animators and particle emitters that have something to do, and forgets each once it is done.</summary>
internal sealed class AnimationScheduler
{
    private readonly List<IAnimated> scheduled = [];

    public void Schedule(IAnimated animated)
    {
        if (animated.IsScheduled)
            return;

        animated.IsScheduled = true;
        scheduled.Add(animated);
    }

    public void Advance(float seconds)
    {
        int kept = 0;
        for (int i = 0; i < scheduled.Count; i++)
        {
            var animated = scheduled[i];
            animated.IsScheduled = TryAdvance(animated, seconds);
            if (animated.IsScheduled)
                scheduled[kept++] = animated;
        }

        scheduled.RemoveRange(kept, scheduled.Count - kept);
    }

    private static bool TryAdvance(IAnimated animated, float seconds)
    {
        try
        {
            return animated.Advance(seconds);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
