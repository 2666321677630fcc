namespace Lumenfold.Engine.Scenes;

/// <summary>A destroyed object counts as absent: these turn a reference to one into null.</summary>
public static class Liveness
{
    public static T? IfAlive<T>(this T? component)
        where T : Component =>
        component is { IsDestroyed: false } ? component : null;

    public static Transform? IfAlive(this Transform? transform) => transform is { Object.IsDestroyed: false } ? transform : null;
}
