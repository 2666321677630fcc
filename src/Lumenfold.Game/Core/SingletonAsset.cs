namespace Lumenfold;

/// <summary>A data asset of which one is loaded.</summary>
public abstract class SingletonAsset<T>
    where T : SingletonAsset<T>
{
    private static readonly PerRun<T?> _instance = new();

    public static T? Instance => _instance.Value ??= Host.Assets.LoadAll<T>().FirstOrDefault();
}
