namespace Lumenfold;

/// <summary>Makes and destroys the labels that float in the level.</summary>
public sealed class WorldspaceUIManager : Singleton<WorldspaceUIManager>
{
    public required IReadOnlyList<ITemplate<WorldspaceUI>> uiTemplates;

    private readonly List<WorldspaceUI> listOfUIElements = [];

    // The first label is often opened in play, with the levels built, where finding the manager would cost a frame 3 ms.
    protected override void OnCreate() => SingletonCache<WorldspaceUIManager>.Offer(this);

    /// <summary>Makes a label. Where its kind is at its limit, the oldest makes way.</summary>
    public T CreateInstance<T>()
        where T : WorldspaceUI
    {
        var label = (T)GetTemplate<T>().Instantiate(Transform);
        if (label.maxNumberOfInstances > 0 && GetNumberOfInstances<T>() >= label.maxNumberOfInstances)
            DeleteFirst<T>();

        listOfUIElements.Add(label);
        label.canvas.Camera = Camera.Main;
        return label;
    }

    /// <exception cref="InvalidOperationException">The scene has no template of the label.</exception>
    public ITemplate<WorldspaceUI> GetTemplate<T>()
        where T : WorldspaceUI => GetTemplate(typeof(T));

    // A loop, not a query: a query's lambda in a method over T is a type of its own for each kind of label, loaded when
    // that kind first opens, in a frame of play (about 1 ms).
    private ITemplate<WorldspaceUI> GetTemplate(Type kind)
    {
        for (int i = 0; i < uiTemplates.Count; i++)
        {
            if (uiTemplates[i].ComponentType.IsAssignableTo(kind))
                return uiTemplates[i];
        }

        throw new InvalidOperationException($"No template of {kind.Name} was found.");
    }

    public int GetNumberOfInstances<T>()
        where T : WorldspaceUI =>
        listOfUIElements.Count(label => label is T);

    /// <summary>Destroys the oldest label of a kind, without a fade.</summary>
    public void DeleteFirst<T>()
        where T : WorldspaceUI
    {
        if (listOfUIElements.Find(label => label is T) is { } oldest)
            CloseInstance(oldest);
        else
            Log.Error("Did not find any instances of type {0}", typeof(T).Name);
    }

    public void CloseInstance(WorldspaceUI label)
    {
        if (listOfUIElements.Remove(label))
            label.Object.Destroy();
    }
}
