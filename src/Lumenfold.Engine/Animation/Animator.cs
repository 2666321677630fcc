namespace Lumenfold.Engine.Animation;

/// <summary>
/// Plays a controller's clips on its object and the objects under it, in game time. It is visited only in frames in which
/// a clip runs or a parameter has changed, and only while a camera may see the renderer that shows it
/// (<see cref="Sight.RendererOf"/>, found once and kept): out of sight its states move on when it is asked something, and
/// its pose when it comes back into sight. Disabled, it goes back to its first states and leaves everything at rest.
/// Enabled late, as something that waited out of sight catches up, it counts from when it was due (<see cref="Sight.Due"/>).
/// </summary>
[OnlyInSight]
public sealed class Animator(AnimatorController controller) : Component, IMovingLook
{
    /// <summary>The points of each state's run at which <see cref="Sight.CheckReach"/> poses it.</summary>
    private const int SweepSteps = 8;

    private readonly Playhead[] playheads = Array.ConvertAll(controller.Layers, static layer => new Playhead(layer));
    private Dictionary<string, float>? parameters;
    private List<string>? triggers;
    private Pose? pose;
    private Renderer? shownBy;
    private bool followsSight;

    /// <summary>The game time up to which its states have moved.</summary>
    private double syncedAt;

    /// <summary>
    /// Whether it waits while the renderer that shows it is out of sight, as most do. One whose poses carry what it moves
    /// further than <see cref="Sight.PoseReach"/>, as a figure's fall, is posed in every frame instead: such looks are few.
    /// </summary>
    public bool WaitsOutOfSight { get; init; } = true;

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
    /// <param name="at">
    /// An earlier moment of the game's time to count it from, for one that was missed out of sight: the states run on from
    /// then, and the pose follows before the animator is drawn.
    /// </param>
    public void Play(string state, double? at = null)
    {
        bool fromPast = CatchUpTo(at);
        foreach (ref var playhead in playheads.AsSpan())
        {
            if (playhead.Layer.Named(state) is not { } found)
                continue;

            playhead.Enter(found);
            Wake(fromPast);
            return;
        }

        Log.Warning("{0} has no state named {1}", this, state);
    }

    /// <summary>Sets a trigger, which fires at the animator's next step. Several fire in the order they were set.</summary>
    /// <param name="at">An earlier moment to count it from; see <see cref="Play"/>. Only this trigger is made up.</param>
    public void SetTrigger(string name, double? at = null)
    {
        bool fromPast = CatchUpTo(at);
        ResetTrigger(name);
        (triggers ??= []).Add(name);
        Wake(fromPast);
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

    /// <summary>
    /// Poses every state of each layer at eighths of its run, in every combination across the layers, since their poses
    /// add up.
    /// </summary>
    void IMovingLook.Sweep(Action measure)
    {
        var posing = new Pose(this);
        var chosen = new (Clip? Clip, float Progress)[controller.Layers.Length];
        PoseLayer(0);
        posing.Clear();
        posing.Apply();

        void PoseLayer(int layer)
        {
            if (layer == chosen.Length)
            {
                posing.Clear();
                foreach (var (clip, progress) in chosen)
                    clip?.Invoke(posing, progress);

                posing.Apply();
                measure();
                return;
            }

            foreach (var state in controller.Layers[layer].States)
            {
                for (int step = 0; step <= (state.Clip is null ? 0 : SweepSteps); step++)
                {
                    chosen[layer] = (state.Clip, step / (float)SweepSteps);
                    PoseLayer(layer + 1);
                }
            }
        }
    }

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

        // Switched late, it runs from when it was due, and catches up before it is drawn.
        if (Sight.Due is { } due)
        {
            syncedAt = due.Posed;
            if (hasWork)
                Wake(fromPast: true);
        }
        else if (hasWork)
        {
            Wake();
        }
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
        if (!WaitsOutOfSight)
            return true;

        if (!followsSight)
        {
            followsSight = true;
            shownBy = Sight.RendererOf(this);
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
        if (IsAsleep)
            StepTo(Host.Current.Animations.Now);
    }

    /// <summary>
    /// Moves the states on to the moment that what is set next counts from: a past one, if given and not passed already,
    /// without a pose, as out of sight; else the last step, for an animator that waits out of sight.
    /// </summary>
    /// <returns>Whether they were moved to a past moment, from which the next step is to run.</returns>
    private bool CatchUpTo(double? at)
    {
        if (at is not { } past || !IsActiveAndEnabled || past < syncedAt || past > Host.Current.Animations.Now)
        {
            CatchUp();
            return false;
        }

        StepTo(past);
        return true;
    }

    /// <summary>Moves the states on, without a pose, from the moment they were last in step to another.</summary>
    private void StepTo(double moment)
    {
        float seconds = (float)(moment - syncedAt);
        syncedAt = moment;
        FireTriggers();
        foreach (ref var playhead in playheads.AsSpan())
        {
            playhead.TakeTransition(this);
            playhead.Advance(seconds * Speed);
        }
    }

    /// <summary>Has the animator stepped; one that runs from a past moment also catches up before it is drawn.</summary>
    private void Wake(bool fromPast)
    {
        if (!fromPast)
        {
            Wake();
            return;
        }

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
