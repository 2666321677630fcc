namespace Lumenfold.Engine.Scenes;

/// <summary>Holds the tree of live objects, searches it, and swaps one scene for the next.</summary>
public sealed class SceneManager
{
    private readonly IReadOnlyList<Scene> scenes;
    private readonly List<SceneObject> roots = [];
    private readonly Queue<Action> doomed = new();
    private SceneLoad? load;

    internal SceneManager(IReadOnlyList<Scene> scenes) => (this.scenes, Active) = (scenes, scenes[0]);

    /// <summary>A loaded scene has taken over and its objects are made, but none has had a frame yet.</summary>
    public Signal OnSceneChanged { get; } = new();

    public Scene Active { get; private set; }

    /// <summary>The <see cref="Time.FrameCount"/> at which the active scene came in.</summary>
    public long ActiveSinceFrame { get; private set; }

    /// <summary>True while a scene, or the whole game, is being torn down: other objects may be gone already.</summary>
    public bool IsUnloading { get; private set; }

    /// <summary>The manager's own list, not a copy, in the order the roots came.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Brings a newly built object to life, at the top of the tree.</summary>
    public SceneObject Add(SceneObject root)
    {
        Enrol(root);
        SceneObject.RefreshActivation(root);
        return root;
    }

    /// <summary>
    /// Loads the game's scene of that index: it is built at the start of the next frame, and takes over when it may. A load
    /// begun meanwhile replaces this one.
    /// </summary>
    public SceneLoad BeginLoad(int index) => load = new SceneLoad(scenes[index]);

    /// <summary>The first component of a type in the scene. This walks the tree, so keep what it finds.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class =>
        roots.Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    /// <summary>Every component of a type in the scene, in a new list. This walks the whole tree.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>The first switched-on object of that name, depth first. This walks the tree.</summary>
    public SceneObject? FindNamed(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    /// <summary>The first switched-on object with that <see cref="SceneObject.Tag"/>, depth first. This walks the tree.</summary>
    public SceneObject? FindTagged(string tag) => ActiveObjects().FirstOrDefault(found => found.Tag == tag);

    internal void Enrol(SceneObject root)
    {
        root.IsRoot = true;
        roots.Add(root);
    }

    internal void Withdraw(SceneObject root)
    {
        root.IsRoot = false;
        roots.Remove(root);
    }

    internal void AtEndOfFrame(Action destroy) => doomed.Enqueue(destroy);

    internal void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var destroy))
            destroy();
    }

    internal void LoadFirst() => Activate(Active, [.. Active.Build()]);

    internal void AdvanceLoad()
    {
        if (load is not { } pending)
            return;

        if (pending.Roots is null)
        {
            pending.Roots = [.. pending.Scene.Build()];
            pending.Progress = SceneLoad.Ready;
        }
        else if (pending.AllowActivation)
        {
            load = null;
            DestroyRoots(static root => !root.SurvivesSceneChange);
            Activate(pending.Scene, pending.Roots);
            pending.Progress = 1;
            OnSceneChanged.Raise();
        }
    }

    internal void DestroyEverything() => DestroyRoots(static _ => true);

    private IEnumerable<SceneObject> ActiveObjects() => roots.SelectMany(root => root.SelfAndDescendants());

    private void Activate(Scene scene, List<SceneObject> built)
    {
        (Active, ActiveSinceFrame) = (scene, Time.FrameCount);
        built.ForEach(Enrol);
        SceneObject.RefreshActivation([.. built]);
    }

    private void DestroyRoots(Predicate<SceneObject> which)
    {
        // In three waves, so that a disable hook still finds the others, and a destroy hook cannot wake them.
        IsUnloading = true;
        var leaving = roots.FindAll(which);
        var components = leaving.SelectMany(root => root.GetAllInChildren<Component>()).ToList();
        components.ForEach(static component => component.Enabled = false);
        leaving.ForEach(static root => root.SetActive(false));
        leaving.ForEach(static root => root.DestroyNow());
        IsUnloading = false;
    }
}
