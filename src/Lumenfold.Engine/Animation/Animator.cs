namespace Lumenfold.Engine.Animation;

/// <summary>
/// Plays a controller's clips on its object and the objects under it, in game time. It is visited only in frames in which
/// a clip runs or a parameter has changed. Disabled, it goes back to its first states and leaves everything at rest.
/// </summary>
public sealed class Animator(AnimatorController controller) : Component
{
    private readonly Playhead[] playheads = Array.ConvertAll(controller.Layers, static layer => new Playhead(layer));
    private Dictionary<string, float>? parameters;
    private List<string>? triggers;
    private Pose? pose;

    public float Speed { get; set; } = 1;

    internal bool IsScheduled { get; set; }

    /// <summary>Whether any layer is in a state.</summary>
    public bool IsIn(string state) => playheads.Any(playhead => playhead.State.Name == state);

    /// <summary>Starts a state afresh, in the layer that has it.</summary>
    public void Play(string state)
    {
        foreach (ref var playhead in playheads.AsSpan())
        {
            if (playhead.Layer.Named(state) is not { } found)
                continue;

            playhead.Enter(found);
            Wake();
            return;
        }

        Log.Warning("{0} has no state named {1}", this, state);
    }

    /// <summary>Sets a trigger, which fires at the animator's next step. Several fire in the order they were set.</summary>
    public void SetTrigger(string name)
    {
        ResetTrigger(name);
        (triggers ??= []).Add(name);
        Wake();
    }

    /// <summary>Takes back a trigger that has not fired yet.</summary>
    public void ResetTrigger(string name) => triggers?.Remove(name);

    public float GetFloat(string name) => parameters?.GetValueOrDefault(name) ?? 0;

    public void SetFloat(string name, float value)
    {
        if (GetFloat(name) == value)
            return;

        (parameters ??= [])[name] = value;
        Wake();
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <returns>Whether it needs another step.</returns>
    internal bool Advance(float seconds)
    {
        if (!IsActiveAndEnabled)
            return false;

        FireTriggers();
        pose ??= new Pose(this);
        pose.Clear();

        bool goesOn = false;
        foreach (ref var playhead in playheads.AsSpan())
        {
            goesOn |= playhead.TakeTransition(this) | playhead.Advance(seconds * Speed) | playhead.IsRunning;
            playhead.State.Clip?.Invoke(pose, playhead.Progress);
        }

        pose.Apply();
        return goesOn;
    }

    protected override void OnEnable()
    {
        bool hasWork = triggers is { Count: > 0 };
        foreach (var playhead in playheads)
            hasWork |= playhead.IsRunning || playhead.State is { Clip: not null } or { Transitions.Length: > 0 };

        if (hasWork)
            Wake();
    }

    protected override void OnDisable()
    {
        foreach (ref var playhead in playheads.AsSpan())
            playhead.Enter(playhead.Layer.First);

        pose?.Clear();
        pose?.Apply();
    }

    private void Wake()
    {
        if (IsActiveAndEnabled)
            Host.Current.Animations.Schedule(this);
    }

    private void FireTriggers()
    {
        if (triggers is null)
            return;

        foreach (string trigger in triggers)
        {
            foreach (ref var playhead in playheads.AsSpan())
            {
                if (playhead.Layer.TriggeredBy(trigger) is { } state)
                    playhead.Enter(state);
            }
        }

        triggers.Clear();
    }
}
