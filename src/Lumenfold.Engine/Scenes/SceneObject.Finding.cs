namespace Lumenfold.Engine.Scenes;

// Searches by class or interface. Those that look among children or parents start with the object itself.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>A component that the object's template is known to give it.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T[] GetAll<T>()
        where T : class =>
        [.. components.OfType<T>()];

    public T? GetInParents<T>()
        where T : class =>
        Get<T>() ?? Transform.Parent?.Object.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!ActiveSelf && !includeInactive)
            return null;

        var found = Get<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
            found = Transform[i].Object.GetInChildren<T>(includeInactive);

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The object and everything under it, parents before their children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false) => ActiveSelf || includeInactive
        ? Transform.Children.SelectMany(child => child.Object.SelfAndDescendants(includeInactive)).Prepend(this)
        : [];

    private void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!ActiveSelf && !includeInactive)
            return;

        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        for (int i = 0; i < Transform.ChildCount; i++)
            Transform[i].Object.Collect(found, includeInactive);
    }
}
