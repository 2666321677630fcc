namespace Lumenfold;

/// <summary>A component of which the scene holds one at most.</summary>
public abstract class SingletonNoWarn<T> : Component
    where T : SingletonNoWarn<T>
{
    public static T? Instance => SingletonCache<T>.Find();
}
