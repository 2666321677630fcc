namespace Lumenfold.Engine.Scenes;

// The words that templates are written in. Each returns the object, so that a template reads as one expression.
public sealed partial class SceneObject
{
    /// <summary>Adds components in order. On a live object, each one's hooks run as it is added.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);

        return this;
    }

    /// <summary>Adds a component and hands it out, for another one to refer to.</summary>
    public SceneObject With<T>(T component, out T added)
        where T : Component
    {
        added = Add(component);
        return this;
    }

    /// <summary>
    /// Puts the objects under this one, each keeping its local placement. Under a live object they come to life at once.
    /// </summary>
    public SceneObject WithChildren(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform);

        return this;
    }

    public SceneObject At(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }

    public SceneObject At(float x, float y, float z) => At(new Vector3(x, y, z));

    public SceneObject Rotated(Quaternion localRotation)
    {
        Transform.LocalRotation = localRotation;
        return this;
    }

    public SceneObject Scaled(Vector3 localScale)
    {
        Transform.LocalScale = localScale;
        return this;
    }

    public SceneObject Scaled(float factor) => Scaled(new Vector3(factor));

    public SceneObject Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public SceneObject OnLayer(Layer layer)
    {
        Layer = layer;
        return this;
    }

    /// <summary>
    /// Switches the object off, so that spawning it brings it into the tree without bringing it to life: its creation
    /// hooks wait until it is switched on.
    /// </summary>
    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Hands the object out, for a component to refer to.</summary>
    public SceneObject As(out SceneObject self) => self = this;
}
