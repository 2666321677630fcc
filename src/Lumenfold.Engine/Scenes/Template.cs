namespace Lumenfold.Engine.Scenes;

/// <summary>A recipe for an object. Each instance is built whole, with its fields set, before any of its hooks run.</summary>
public class Template(Func<SceneObject> build)
{
    /// <summary>Builds an instance that is not in the scene yet.</summary>
    public SceneObject Build() => build();

    /// <summary>Builds an instance and brings it to life under a parent, or at the top of the tree.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Build().Spawn(parent);

    /// <summary>Builds an instance and brings it to life at the top of the tree, at that place in the world.</summary>
    public SceneObject Instantiate(Vector3 position) => Build().At(position).Spawn();
}

/// <summary>A recipe for an object that carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<SceneObject> build) : Template(build), ITemplate<T>
    where T : Component
{
    public Type ComponentType => typeof(T);

    /// <inheritdoc cref="Template.Instantiate(Transform?)"/>
    public new T Instantiate(Transform? parent = null) => base.Instantiate(parent).Require<T>();

    /// <inheritdoc cref="Template.Instantiate(Vector3)"/>
    /// <exception cref="InvalidOperationException">The object that was built carries no <typeparamref name="T"/>.</exception>
    public new T Instantiate(Vector3 position) => base.Instantiate(position).Require<T>();
}
