namespace Lumenfold.Engine.Scenes;

/// <summary>
/// A node of the scene: a transform and the components on it. A new object is dormant, and can be built up at leisure;
/// it comes to life when it is spawned, or put under a live parent.
/// </summary>
public sealed partial class SceneObject
{
    // Few objects gain or lose a component once built, and a level holds a great many: an array of the exact size, made
    // anew on each change, so that a loop over it is never disturbed by a hook that adds or removes one.
    private Component[] components = [];

    // One byte for all the switches, not one each: that keeps an object of a level's block to 56 bytes, not 64.
    private ObjectSwitches switches = ObjectSwitches.ActiveSelf;

    public SceneObject(string name = "") => (Name, Transform) = (name, new Transform(this));

    public string Name { get; set; }

    /// <summary>What <see cref="SceneManager.FindTagged"/> looks for; empty for none.</summary>
    public string Tag { get; set; } = "";

    /// <summary>
    /// What cameras and queries go by for this object's renderers and colliders. It is the object's alone: children do not
    /// take it from their parent.
    /// </summary>
    public Layer Layer { get; set; } = Layer.Default;

    public Transform Transform { get; }

    /// <summary>The components on the object itself, in the order they were added. A later change leaves this one as it was.</summary>
    public ReadOnlyMemory<Component> Components => components;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf
    {
        get => Has(ObjectSwitches.ActiveSelf);
        private set => Set(ObjectSwitches.ActiveSelf, value);
    }

    /// <summary>Whether it is in the scene, with its own switch and those of all its ancestors on.</summary>
    public bool ActiveInHierarchy
    {
        get => Has(ObjectSwitches.ActiveInHierarchy);
        private set => Set(ObjectSwitches.ActiveInHierarchy, value);
    }

    /// <summary>
    /// True from <see cref="DestroyNow"/> on, here and for the whole tree under it. After <see cref="Destroy"/> it stays
    /// false until the frame ends.
    /// </summary>
    public bool IsDestroyed
    {
        get => Has(ObjectSwitches.Destroyed);
        private set => Set(ObjectSwitches.Destroyed, value);
    }

    /// <summary>Keeps a root object when the next scene replaces this one.</summary>
    public bool SurvivesSceneChange
    {
        get => Has(ObjectSwitches.SurvivesSceneChange);
        set => Set(ObjectSwitches.SurvivesSceneChange, value);
    }

    internal bool IsRoot
    {
        get => Has(ObjectSwitches.Root);
        set => Set(ObjectSwitches.Root, value);
    }

    internal bool IsInScene => IsRoot || Transform.Parent is { Object.IsInScene: true };

    private bool ShouldBeActive => ActiveSelf && (IsRoot || Transform.Parent is { Object.ActiveInHierarchy: true });

    /// <summary>
    /// Switches the object. The hooks of the whole tree under it run before this returns: every creation hook first, then
    /// the enable or disable hooks.
    /// </summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivation(this);
    }

    /// <summary>
    /// Brings a dormant object to life under a parent, or at the top of the tree. It keeps its local placement.
    /// </summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        if (parent is null)
            return Host.Scenes.Add(this);

        Transform.SetParent(parent);
        return this;
    }

    /// <summary>Adds a component. On a live object its creation and enable hooks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components = [.. components, component];
        component.CreateIfActive();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy() => Host.Scenes.AtEndOfFrame(DestroyNow);

    /// <summary>
    /// Destroys the object and everything under it at once: the tree is switched off, its disable hooks run, then every
    /// component is destroyed and the object leaves its parent. A second call does nothing.
    /// </summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        MarkDestroyed();
        Transform.Detach();
    }

    public override string ToString() => Name;

    /// <summary>Brings whole trees in line with their switches: all the creation hooks first, then the enable hooks.</summary>
    internal static void RefreshActivation(params ReadOnlySpan<SceneObject> trees)
    {
        List<Component>? affected = null;
        foreach (var tree in trees)
            tree.SpreadActivation(ref affected);

        affected?.ForEach(static component => component.CreateIfActive());
        affected?.ForEach(static component => component.RefreshEnabled());
    }

    internal void Remove(Component component)
    {
        int index = Array.IndexOf(components, component);
        if (index >= 0)
            components = [.. components.AsSpan(0, index), .. components.AsSpan(index + 1)];
    }

    internal void NotifyMoved()
    {
        foreach (var component in components)
            component.NotifyMoved();
    }

    private void SpreadActivation(ref List<Component>? affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        (affected ??= []).AddRange(components);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform[i].Object.SpreadActivation(ref affected);
    }

    private bool Has(ObjectSwitches state) => (switches & state) != 0;

    private void Set(ObjectSwitches state, bool on) => switches = on ? switches | state : switches & ~state;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.DestroyNow();

        foreach (var child in Transform.Children.ToArray())
            child.Object.MarkDestroyed();
    }
}
