namespace Lumenfold.Engine.Scenes;

/// <summary>
/// The turn and size of a <see cref="Transform"/> that has either, kept aside: most of a level's objects have neither,
/// and a level has hundreds of thousands.
/// </summary>
internal sealed class TransformShape
{
    public Quaternion Rotation = Quaternion.Identity;

    public Vector3 Scale = Vector3.One;
}
