namespace Lumenfold.Engine.Scenes;

/// <summary>A scene: the path it is known by, and how to build its root objects.</summary>
public sealed record Scene(string Path, Func<IEnumerable<SceneObject>> Build);
