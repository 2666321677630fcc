namespace Lumenfold.Engine.Scenes;

/// <summary>A scene on its way in. It is built in the next frame, and replaces the current one once it may.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(Scene scene) => Scene = scene;

    /// <summary>
    /// While false, the built scene waits at <see cref="Ready"/>; once true, it takes over at the start of a frame.
    /// </summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>0 until the scene is built, <see cref="Ready"/> once it is, and 1 once it has taken over.</summary>
    public float Progress { get; internal set; }

    internal Scene Scene { get; }

    internal List<SceneObject>? Roots { get; set; }
}
