using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Lumenfold;

/// <summary>
/// Makes an object a block. A block is never activated or deactivated by its level: it is shown and hidden by switching
/// all of its components, this one included.
/// </summary>
public class LevelObject : Component
{
    /// <summary>The block's index in the catalogue.</summary>
    public int type;

    public bool ignoreDuringDisassembleAnimation;

    /// <summary>The block is not snapped to its end position when a disassembly's time is up.</summary>
    public bool dontAutoReturnToPool;

    /// <summary>Below 0 for a block on no timeline.</summary>
    public int timelineId;

    public int frameId;

    /// <summary>Records shared by blocks alike as made, at most this many: beyond it a block keeps a record of its own.</summary>
    private const int MostShared = 256;

    // Blocks made by one template are alike as made: they share one record of it. Kept bounded, since a block made with
    // data of its own, as levels from elsewhere have, would add a record for every text that ever came.
    private static readonly ConcurrentDictionary<(Quaternion, Vector3, string?), AsMade> Made = new();

    // Often the very list of the object's own components, which a block of one object has in the order wanted.
    private Component[] switchedComponents = [];
    private LevelObjectHandler? levelObjectHandler;
    private AsMade asMade = AsMade.Plain;

    public int Type => type;

    /// <summary>
    /// Whether switching it only changes how it looks and what queries of the physics find: every component it switches
    /// may wait (<see cref="Sight.MayWait"/>). A level may then leave it as it was where no camera looks and no query
    /// reaches, and bring it up to date, as of when it was due, when one does. Decided once, at creation: the kinds of a
    /// block's components never change after, and one that removes itself only leaves it waiting less than it might.
    /// </summary>
    internal bool MayWaitOutOfSight { get; private set; }

    public int TimelineId => timelineId;

    public int FrameId => frameId;

    public bool IgnoreDuringDisassembleAnimation => ignoreDuringDisassembleAnimation;

    public bool DontAutoReturnToPool => dontAutoReturnToPool;

    /// <summary>The level shows the block at all.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The block's frame is the one on show.</summary>
    public bool ActiveOnFrame { get; private set; }

    /// <summary>
    /// Cleared by play, as when a pickup is taken. The components follow at the next <see cref="SetActiveOnFrame"/>.
    /// </summary>
    public bool ActiveSelf { get; set; } = true;

    /// <summary>Where the block belongs: where it lands in an assembly, and where its level looks it up.</summary>
    public Vector3 InitialLocalPositionInLevel
    {
        get;
        set
        {
            field = value;
            levelObjectHandler?.NoteMoved(this);
        }
    }

    /// <summary>
    /// The level that owns the block. Setting it registers the block there; setting none returns it to the pool.
    /// </summary>
    public LevelObjectHandler? LevelObjectHandler
    {
        get => levelObjectHandler;
        set
        {
            if (value == levelObjectHandler)
                return;

            levelObjectHandler?.UnregisterLevelObject(this);
            levelObjectHandler = value;
            if (value is null)
                GameManager.Instance.ReturnToPool(this);
            else
                value.RegisterLevelObject(this);
        }
    }

    public virtual void SetActiveInScene(bool active)
    {
        ActiveInScene = active;
        ActiveSelf |= active;
        SetActiveOnFrame(active && (levelObjectHandler?.IsOnCurrentFrame(this) ?? true));
    }

    public void SetActiveOnFrame(bool active)
    {
        ActiveOnFrame = active;
        levelObjectHandler?.NoteSwitched();

        // A component that has removed itself is inert, whatever its switch says.
        bool enabled = active && ActiveSelf;

        // Thousands of blocks are switched on a beat, and each of their components is a cache miss. A first loop that only
        // reads lets those misses overlap, where the switching, with its hooks, would wait for them one at a time.
        var components = switchedComponents;
        bool changes = false;
        foreach (var component in components)
            changes |= component.Enabled != enabled;

        if (!changes)
            return;

        foreach (var component in components)
            component.Enabled = enabled;
    }

    /// <summary>Shows a hidden block without bringing it to life: nothing can touch it, and it does nothing.</summary>
    public void ShowAsPicture()
    {
        foreach (var component in switchedComponents)
        {
            if (component is Renderer renderer)
                renderer.Enabled = true;
        }
    }

    /// <summary>Undoes what play has hidden: with the block's next frame, or at once when it has no other.</summary>
    public void Restore()
    {
        ActiveSelf = true;
        if (ActiveInScene && levelObjectHandler?.FrameCountOf(timelineId) is null or < 2)
            SetActiveOnFrame(true);
    }

    /// <summary>Forgets whatever the block's last use left in it.</summary>
    internal void ResetToTemplate()
    {
        levelObjectHandler = null;
        (timelineId, frameId, ActiveSelf, InitialLocalPositionInLevel) = (0, 0, true, Vector3.Zero);
        (Transform.LocalRotation, Transform.LocalScale) = (asMade.Rotation, asMade.Scale);
        if (asMade.Data is not null)
            Object.Require<ISerializableLevelObject>().SetData(asMade.Data);

        Object.SetActive(true);
    }

    protected override void OnCreate()
    {
        // Behaviours go last, so that their enable hooks find the rest of the block ready. A block of one object whose
        // components stand in that order already switches its object's own array, without one of its own.
        var all = Object.GetAllInChildren<Component>(includeInactive: true);
        bool same = MemoryMarshal.TryGetArray(Object.Components, out var own)
            && own.Offset == 0 && own.Count == all.Count && own.Array!.Length == all.Count;
        for (int rank = 0, next = 0; same && rank < 4; rank++)
        {
            foreach (var component in all)
                same &= SwitchRank(component) != rank || ReferenceEquals(component, own.Array![next++]);
        }

        switchedComponents = same ? own.Array! : new Component[all.Count];
        for (int rank = 0, next = 0; !same && rank < 4; rank++)
        {
            foreach (var component in all)
            {
                if (SwitchRank(component) == rank)
                    switchedComponents[next++] = component;
            }
        }

        MayWaitOutOfSight = Array.TrueForAll(switchedComponents, static component => Sight.MayWait(component));
        var made = (Transform.LocalRotation, Transform.LocalScale, Object.Get<ISerializableLevelObject>()?.GetData());
        asMade = Made.TryGetValue(made, out var shared) ? shared
            : Made.Count < MostShared ? Made.GetOrAdd(made, static made => new AsMade(made.Item1, made.Item2, made.Item3))
            : new AsMade(made.Item1, made.Item2, made.Item3);
        SetActiveInScene(false);
    }

    private static int SwitchRank(Component component) => component switch
    {
        Renderer => 0,
        Collider => 1,
        Animator => 2,
        _ => 3,
    };

    private sealed record AsMade(Quaternion Rotation, Vector3 Scale, string? Data)
    {
        public static readonly AsMade Plain = new(Quaternion.Identity, Vector3.One, null);
    }
}
