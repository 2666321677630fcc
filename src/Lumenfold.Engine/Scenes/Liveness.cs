namespace Lumenfold.Engine.Scenes;

/// <summary>A destroyed object counts as absent: these turn a reference to one into null.</summary>
public static class Liveness
{
    /// <summary>
    /// Null for a null or destroyed component. One that waits for the end of the frame to be destroyed is still alive.
    /// </summary>
    public static T? IfAlive<T>(this T? component)
        where T : Component =>
        component is { IsDestroyed: false } ? component : null;

    /// <summary>Null for a null transform, or one whose object is destroyed.</summary>
    public static Transform? IfAlive(this Transform? transform) => transform is { Object.IsDestroyed: false } ? transform : null;
}
