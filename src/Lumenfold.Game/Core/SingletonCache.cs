namespace Lumenfold;

/// <summary>Remembers the scene's first <typeparamref name="T"/> until it is destroyed.</summary>
internal static class SingletonCache<T>
    where T : Component
{
    private static readonly PerRun<T?> instance = new();

    public static T? Find(bool includeInactive = false) =>
        instance.Value.IfAlive() ?? (instance.Value = Host.Scenes.Find<T>(includeInactive));
}
