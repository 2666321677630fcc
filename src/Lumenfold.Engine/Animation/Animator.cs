namespace Lumenfold.Engine.Animation;

/// <summary>
/// Plays a controller's clips on its object and the objects under it, in game time. It is visited only in frames in which
/// a clip runs or a parameter has changed, and only while a camera may see the first renderer on or under its object:
/// out of sight its states move on when it is asked something, and its pose when it comes back into sight. Disabled, it
/// goes back to its first states and leaves everything at rest.
/// </summary>
[OnlyInSight]
public sealed class Animator(AnimatorController controller) : Component
{
    private readonly Playhead[] playheads = Array.ConvertAll(controller.Layers, static layer => new Playhead(layer));
    private Dictionary<string, float>? parameters;
    private List<string>? triggers;
    private Pose? pose;
    private Renderer? shownBy;
    private bool followsSight;

    /// <summary>The game time up to which its states have moved.</summary>
    private double syncedAt;

    public float Speed
    {
        get;
        set
        {
            CatchUp();
            field = value;
        }
    } = 1;

    internal bool IsScheduled { get; set; }

    /// <summary>Set aside out of sight, maybe with work left.</summary>
    internal bool IsAsleep { get; private set; }

    /// <summary>Whether any layer is in a state.</summary>
    public bool IsIn(string state)
    {
        CatchUp();
        return playheads.Any(playhead => playhead.State.Name == state);
    }

    /// <summary>Starts a state afresh, in the layer that has it.</summary>
    public void Play(string state)
    {
        CatchUp();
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
        CatchUp();
        ResetTrigger(name);
        (triggers ??= []).Add(name);
        Wake();
    }

    /// <summary>
    /// Sets a trigger as if it had been set at an earlier moment of the game's time, for one that was missed out of sight:
    /// the states run on from then, and the pose follows before the animator is drawn. Only this trigger is made up.
    /// </summary>
    public void SetTrigger(string name, double at)
    {
        if (!MoveStatesTo(at))
        {
            SetTrigger(name);
            return;
        }

        ResetTrigger(name);
        (triggers ??= []).Add(name);
        RunFromPast();
    }

    /// <summary>Starts a state afresh as if at an earlier moment of the game's time; see <see cref="SetTrigger(string, double)"/>.</summary>
    public void Play(string state, double at)
    {
        if (!MoveStatesTo(at))
        {
            Play(state);
            return;
        }

        foreach (ref var playhead in playheads.AsSpan())
        {
            if (playhead.Layer.Named(state) is { } found)
            {
                playhead.Enter(found);
                break;
            }
        }

        RunFromPast();
    }

    /// <summary>Takes back a trigger that has not fired yet.</summary>
    public void ResetTrigger(string name) => triggers?.Remove(name);

    public float GetFloat(string name) => parameters?.GetValueOrDefault(name) ?? 0;

    public void SetFloat(string name, float value)
    {
        if (GetFloat(name) == value)
            return;

        CatchUp();
        (parameters ??= [])[name] = value;
        Wake();
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    internal void SyncTo(double now) => syncedAt = now;

    /// <returns>Whether it needs another step.</returns>
    internal bool Advance(double now)
    {
        if (!IsActiveAndEnabled)
            return false;

        if (!IsSeen())
        {
            // Its time runs on from here, and is made up when it is next asked or seen.
            IsAsleep = true;
            return false;
        }

        float seconds = (float)(now - syncedAt);
        syncedAt = now;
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

    internal override void FollowSight(bool seen)
    {
        if (seen && IsAsleep && IsActiveAndEnabled)
        {
            IsAsleep = false;
            Host.Current.Animations.Wake(this);
        }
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
        IsAsleep = false;
        foreach (ref var playhead in playheads.AsSpan())
            playhead.Enter(playhead.Layer.First);

        pose?.Clear();
        pose?.Apply();
    }

    private void Wake()
    {
        if (IsActiveAndEnabled && !IsAsleep)
            Host.Current.Animations.Schedule(this);
    }

    private bool IsSeen()
    {
        if (!followsSight)
        {
            followsSight = true;
            shownBy = Object.GetInChildren<Renderer>();
            shownBy?.Follow(this);
        }

        return shownBy is not { InSight: false };
    }

    /// <summary>
    /// Moves the states of an animator out of sight on to the last step, before it is asked something, as if it had been
    /// stepped all along. The pose waits until it is seen.
    /// </summary>
    private void CatchUp()
    {
        if (!IsAsleep)
            return;

        double now = Host.Current.Animations.Now;
        float seconds = (float)(now - syncedAt);
        syncedAt = now;
        FireTriggers();
        foreach (ref var playhead in playheads.AsSpan())
        {
            playhead.TakeTransition(this);
            playhead.Advance(seconds * Speed);
        }
    }

    /// <summary>
    /// Moves the states on to a past moment without a pose, as out of sight, so that what is set next counts from then.
    /// </summary>
    /// <returns>False if the states have gone beyond that moment already, or it lies ahead.</returns>
    private bool MoveStatesTo(double at)
    {
        if (!IsActiveAndEnabled || at <= syncedAt || at > Host.Current.Animations.Now)
            return false;

        float seconds = (float)(at - syncedAt);
        syncedAt = at;
        FireTriggers();
        foreach (ref var playhead in playheads.AsSpan())
        {
            playhead.TakeTransition(this);
            playhead.Advance(seconds * Speed);
        }

        return true;
    }

    /// <summary>Has the next step run from the moment that the states were moved to, and pose before drawing.</summary>
    private void RunFromPast()
    {
        IsAsleep = false;
        Host.Current.Animations.Wake(this);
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
