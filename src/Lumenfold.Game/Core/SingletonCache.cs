namespace Lumenfold;

/// <summary>Remembers the scene's first <typeparamref name="T"/> until it is destroyed.</summary>
internal static class SingletonCache<T>
    where T : Component
{
    private static readonly PerRun<T?> instance = new();

    public static T? Find(bool includeInactive = false) =>
        instance.Value.IfAlive() ?? (instance.Value = Host.Scenes.Find<T>(includeInactive));

    /// <summary>
    /// Takes an instance as it comes to life, unless one is remembered already, so that its first use need not search the
    /// scene: with the levels built, that search walks every block before it reaches the interface.
    /// </summary>
    public static void Offer(T candidate)
    {
        if (instance.Value.IfAlive() is null)
            instance.Value = candidate;
    }
}
