namespace Lumenfold.Engine.Scenes;

/// <summary>A template seen as one of a base class, so that a list of them can be searched by type.</summary>
public interface ITemplate<out T>
    where T : Component
{
    Type ComponentType { get; }

    T Instantiate(Transform? parent = null);
}
