namespace Lumenfold;

/// <summary>A component of which the scene holds one at most. It may be waiting on an inactive object.</summary>
public abstract class SingletonNoWarn<T> : Component
    where T : SingletonNoWarn<T>
{
    public static T? Instance => SingletonCache<T>.Find(includeInactive: true);
}
