namespace Lumenfold.Engine.Scenes;

/// <summary>
/// The enabled components that have per-frame work, in the order they were enabled. Those whose work only shows through
/// their renderer (<see cref="Sight.RendererOf"/>) leave the frame while it is out of sight, and come back after the others
/// when it returns.
/// </summary>
internal sealed class FrameHooks
{
    /// <summary>The frame slot of a component out of sight.</summary>
    private const int Away = -1;

    /// <summary>The frame slot of one that has come into sight, and waits to be run.</summary>
    private const int Returning = -2;

    private readonly Queue<Component> awaitingFirstFrame = new();
    private readonly List<Component> returning = [];
    private readonly Phase frame = new(static component => component.RunFrame(), static (c, slot) => c.FrameSlot = slot);
    private readonly Phase late = new(static component => component.RunLateFrame(), static (c, slot) => c.LateFrameSlot = slot);

    public void QueueFirstFrame(Component component) => awaitingFirstFrame.Enqueue(component);

    public void Add(Component component, HookSet hooks)
    {
        if (hooks.Frame && !(hooks.FrameOnlyInSight && FollowsOutOfSight(component)))
        {
            // One switched on late, as what waited out of sight catches up, runs before it is drawn, as those that were
            // switched on time did, even when the frame hooks have run already.
            if (hooks.FrameOnlyInSight && Sight.Due is not null)
                Return(component);
            else
                frame.Add(component);
        }

        if (hooks.LateFrame)
            late.Add(component);
    }

    public void Remove(Component component, HookSet hooks)
    {
        if (hooks.Frame)
        {
            if (component.FrameSlot >= 0)
                frame.Vacate(component.FrameSlot);

            if (hooks.FrameOnlyInSight)
            {
                component.FrameSlot = Away;
                Sight.RendererOf(component)?.Unfollow(component);
            }
        }

        if (hooks.LateFrame)
            late.Vacate(component.LateFrameSlot);
    }

    public void FollowSight(Component component, bool seen)
    {
        if (!component.IsActiveAndEnabled)
            return;

        if (seen && component.FrameSlot == Away)
            Return(component);
        else if (!seen && component.FrameSlot != Away)
        {
            if (component.FrameSlot >= 0)
                frame.Vacate(component.FrameSlot);

            component.FrameSlot = Away;
        }
    }

    /// <summary>Puts the hooks that have come back into sight into the frame, and runs them now if the frame hooks have run.</summary>
    public void Return(bool runNow)
    {
        for (int i = 0; i < returning.Count; i++)
        {
            var component = returning[i];
            if (component.FrameSlot != Returning)
                continue;

            frame.Add(component);
            if (runNow && component.HasStarted)
                component.RunFrame();
        }

        returning.Clear();
    }

    public void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
            component.RunFirstFrame();
    }

    public void RunFrames() => frame.Run();

    public void RunLateFrames() => late.Run();

    private void Return(Component component)
    {
        component.FrameSlot = Returning;
        returning.Add(component);
    }

    /// <returns>Whether it waits out of sight.</returns>
    private static bool FollowsOutOfSight(Component component)
    {
        if (Sight.RendererOf(component) is not { } renderer)
            return false;

        renderer.Follow(component);
        if (renderer.InSight)
            return false;

        component.FrameSlot = Away;
        return true;
    }

    /// <summary>A list that may change while it runs: leavers leave holes, and newcomers wait for the next frame.</summary>
    private sealed class Phase(Action<Component> hook, Action<Component, int> assignSlot)
    {
        private readonly List<Component?> slots = [];
        private bool hasHoles;

        public void Add(Component component)
        {
            assignSlot(component, slots.Count);
            slots.Add(component);
        }

        public void Vacate(int slot) => (slots[slot], hasHoles) = (null, true);

        public void Run()
        {
            if (hasHoles)
                CloseHoles();

            for (int slot = 0, count = slots.Count; slot < count; slot++)
            {
                if (slots[slot] is { HasStarted: true } component)
                    hook(component);
            }
        }

        private void CloseHoles()
        {
            hasHoles = false;
            slots.RemoveAll(static component => component is null);
            for (int slot = 0; slot < slots.Count; slot++)
                assignSlot(slots[slot]!, slot);
        }
    }
}
