namespace Lumenfold.Engine.Scenes;

// Searches by class or interface. Those that look among children or parents start with the object itself.
public sealed partial class SceneObject
{
    /// <summary>
    /// The first component of that class or interface on the object itself, in the order added. One that waits for the end
    /// of the frame to be destroyed is still found.
    /// </summary>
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

    /// <summary>Those on the object itself, in a new array.</summary>
    public T[] GetAll<T>()
        where T : class =>
        [.. components.OfType<T>()];

    /// <summary>The first on the object, or on the nearest parent that has one, whether or not they are switched on.</summary>
    public T? GetInParents<T>()
        where T : class =>
        Get<T>() ?? Transform.Parent?.Object.GetInParents<T>();

    /// <summary>
    /// The first found depth first, the object itself before its children. Unless <paramref name="includeInactive"/>, an
    /// object that is switched off is passed over with all under it.
    /// </summary>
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

    /// <summary>All of them, in a new list, in the order of <see cref="GetInChildren"/>.</summary>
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
