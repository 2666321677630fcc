namespace Lumenfold.Engine.Scenes;

/// <summary>A scene on its way in. It is built in the next frame, and replaces the current one once it may.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(Scene scene) => Scene = scene;

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    internal Scene Scene { get; }

    internal List<SceneObject>? Roots { get; set; }
}
