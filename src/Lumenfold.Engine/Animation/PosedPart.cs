namespace Lumenfold.Engine.Animation;

/// <summary>One object of a <see cref="Pose"/>. The changes of several clips add up.</summary>
public sealed class PosedPart
{
    private readonly Transform transform;
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) rest;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) posed;

    internal PosedPart(Transform transform)
    {
        this.transform = transform;
        posed = rest = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
    }

    public SceneObject Object => transform.Object;

    // Read from the object rather than kept: a level has a pose for every animator that has been seen.
    internal string Name => transform.Object.Name;

    /// <summary>Moves the part in its parent's space, from where the pose has put it so far.</summary>
    public PosedPart Move(Vector3 offset)
    {
        posed.Position += offset;
        return this;
    }

    public PosedPart Lift(float height) => Move(Vector3.Up * height);

    /// <summary>Turns the part about its own axes, in degrees.</summary>
    public PosedPart Turn(float x = 0, float y = 0, float z = 0)
    {
        posed.Rotation *= Quaternion.Euler(x, y, z);
        return this;
    }

    public PosedPart Scale(Vector3 factors)
    {
        posed.Scale *= factors;
        return this;
    }

    public PosedPart Scale(float factor) => Scale(new Vector3(factor));

    /// <summary>Makes the part taller by a share of its height, or flatter by a negative one, keeping its volume.</summary>
    public PosedPart Stretch(float amount)
    {
        float girth = 1 / MathF.Sqrt(1 + amount);
        return Scale(new Vector3(girth, 1 + amount, girth));
    }

    internal void Clear() => posed = rest;

    internal void Apply() => (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = posed;
}
