namespace Lumenfold.Engine.Scenes;

/// <summary>The enabled components that have per-frame work, in the order they were enabled.</summary>
internal sealed class FrameHooks
{
    private readonly Queue<Component> awaitingFirstFrame = new();
    private readonly Phase frame = new(static component => component.RunFrame(), static (c, slot) => c.FrameSlot = slot);
    private readonly Phase late = new(static component => component.RunLateFrame(), static (c, slot) => c.LateFrameSlot = slot);

    public void QueueFirstFrame(Component component) => awaitingFirstFrame.Enqueue(component);

    public void Add(Component component, HookSet hooks)
    {
        if (hooks.Frame)
            frame.Add(component);

        if (hooks.LateFrame)
            late.Add(component);
    }

    public void Remove(Component component, HookSet hooks)
    {
        if (hooks.Frame)
            frame.Vacate(component.FrameSlot);

        if (hooks.LateFrame)
            late.Vacate(component.LateFrameSlot);
    }

    public void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
            component.RunFirstFrame();
    }

    public void RunFrames() => frame.Run();

    public void RunLateFrames() => late.Run();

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
