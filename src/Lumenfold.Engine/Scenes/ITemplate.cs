namespace Lumenfold.Engine.Scenes;

/// <summary>A template seen as one of a base class, so that a list of them can be searched by type.</summary>
public interface ITemplate<out T>
    where T : Component
{
    /// <summary>
    /// The component that the template's object is known to carry, which may derive from <typeparamref name="T"/>.
    /// </summary>
    Type ComponentType { get; }

    /// <inheritdoc cref="Template.Instantiate(Transform?)"/>
    T Instantiate(Transform? parent = null);
}
