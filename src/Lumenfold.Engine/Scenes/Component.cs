namespace Lumenfold.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its life is: <see cref="OnCreate"/> once, when the object is first
/// active; <see cref="OnEnable"/> and <see cref="OnDisable"/> in turns; <see cref="OnFirstFrame"/> once, before the first
/// <see cref="OnFrame"/>; and <see cref="OnDestroy"/>. An exception from a hook is logged, and the frame goes on.
/// </summary>
public abstract partial class Component
{
    private readonly HookSet hooks;
    private SceneObject? owner;
    private ComponentExtras? extras;
    private bool created;
    private bool firstFrameQueued;

    protected Component() => hooks = HookSet.Of(GetType());

    // The throw is kept out of line, so that this is inlined: it is read for every component that is switched.
    /// <summary>The object that the component is on. It throws until the component has been added to one.</summary>
    public SceneObject Object => owner ?? NotOnAnObject();

    public Transform Transform => Object.Transform;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (created)
                RefreshEnabled();
        }
    } = true;

    /// <summary>
    /// Whether switching the component on or off, and its frames while it is on, only change how its object looks: it has
    /// no hooks, or its class is marked <see cref="OnlyInSightAttribute"/>. <see cref="Sight.MayWait"/> says what this allows.
    /// </summary>
    public bool ChangesOnlyLooks => hooks.OnlyLooks;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>True from <see cref="DestroyNow"/> on. After <see cref="Destroy"/> it stays false until the frame ends.</summary>
    public bool IsDestroyed { get; private set; }

    internal int FrameSlot { get; set; }

    internal int LateFrameSlot { get; set; }

    /// <summary>Whether the per-frame hooks may run: a component enabled in mid-frame has its first frame first.</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void Destroy() => Host.Scenes.AtEndOfFrame(DestroyNow);

    /// <summary>
    /// Destroys the component at once: it is disabled, its routines stop, <see cref="OnDestroy"/> runs if it was ever
    /// created, and it leaves its object. A second call does nothing.
    /// </summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        IsDestroyed = true;
        StopAllRoutines();
        if (created)
            Guarded(static component => component.OnDestroy());

        extras?.ForLife.Leave();
        Object.Remove(this);
    }

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    internal void AttachTo(SceneObject sceneObject) => owner = owner is null
        ? sceneObject
        : throw new InvalidOperationException($"{this} is on an object already.");

    internal void CreateIfActive()
    {
        if (created || IsDestroyed || !Object.ActiveInHierarchy)
            return;

        created = true;
        Guarded(static component => component.OnCreate());
    }

    internal void RefreshEnabled()
    {
        bool live = Object.ActiveInHierarchy;
        if (!live)
        {
            StopAllRoutines();
            live = Object.ActiveInHierarchy;
        }

        bool shouldRun = created && Enabled && !IsDestroyed && live;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            BecomeEnabled();
        else
            BecomeDisabled();
    }

    internal void NotifyMoved() => OnMoved();

    /// <summary>Told by the renderer that it follows when that comes into sight or leaves it.</summary>
    internal virtual void FollowSight(bool seen)
    {
        if (hooks is { Frame: true, FrameOnlyInSight: true })
            Host.Current.Hooks.FollowSight(this, seen);

        HearInSight(seen);
    }

    internal void RunFirstFrame()
    {
        firstFrameQueued = false;
        if (!IsActiveAndEnabled)
            return;

        HasStarted = true;
        Guarded(static component => component.OnFirstFrame());
    }

    internal void RunFrame() => Guarded(static component => component.OnFrame());

    internal void RunLateFrame() => Guarded(static component => component.OnLateFrame());

    /// <summary>Runs once, when the object is first active, even on a component that is not enabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>
    /// Runs each time the component becomes active and enabled, after <see cref="OnCreate"/>. What it listens to here
    /// with <see cref="Listen"/> is heard until the next <see cref="OnDisable"/>.
    /// </summary>
    protected virtual void OnEnable() { }

    /// <summary>
    /// Runs once, before the first <see cref="OnFrame"/>: in the same frame if the component was enabled before the frame's
    /// animation step, else in the next. A component disabled before then waits for its next enable.
    /// </summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>
    /// Runs every frame while the component is active and enabled. Only a class that overrides it is visited, so leave
    /// it alone where there is nothing to do.
    /// </summary>
    protected virtual void OnFrame() { }

    /// <summary>Runs after every frame hook and routine, just before drawing.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Runs when the component, or any object above it, is switched off, and before <see cref="OnDestroy"/>.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs once, when the component or its object is destroyed, if <see cref="OnCreate"/> ever ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The object's world placement has changed since it was last read. For the engine's spatial indices.</summary>
    private protected virtual void OnMoved() { }

    private void BecomeEnabled()
    {
        HasStarted |= !hooks.FirstFrame;
        if (!HasStarted && !firstFrameQueued)
        {
            firstFrameQueued = true;
            Host.Current.Hooks.QueueFirstFrame(this);
        }

        if (hooks.Frame || hooks.LateFrame)
            Host.Current.Hooks.Add(this, hooks);

        if (hooks.Enable)
            Guarded(static component => component.OnEnable());
    }

    private void BecomeDisabled()
    {
        if (hooks.Frame || hooks.LateFrame)
            Host.Current.Hooks.Remove(this, hooks);

        extras?.WhileEnabled.Leave();
        StopListeningInSight();
        if (hooks.Disable)
            Guarded(static component => component.OnDisable());
    }

    private SceneObject NotOnAnObject() => throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    private void Guarded(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
