namespace Lumenfold.Engine.Rendering;

/// <summary>The box of the world that a camera sees at one moment.</summary>
public readonly struct CameraView(Vector3 position, Quaternion rotation, Vector2 halfSize, float near, float far)
{
    public Vector3 Position { get; } = position;

    public Vector3 Right { get; } = Vector3.Transform(Vector3.Right, rotation);

    public Vector3 Up { get; } = Vector3.Transform(Vector3.Up, rotation);

    public Vector3 Forward { get; } = Vector3.Transform(Vector3.Forward, rotation);

    /// <summary>Half the width and height, in world units.</summary>
    public Vector2 HalfSize { get; } = halfSize;

    /// <summary>The nearest and farthest distances seen along <see cref="Forward"/>; the near one may be negative.</summary>
    public float Near { get; } = near;

    public float Far { get; } = far;

    /// <summary>Takes an offset from <see cref="Position"/> into the cube from -1 to 1 that the box is drawn in.</summary>
    public Matrix4x4 ToClip =>
        Matrix4x4.Transpose(Matrix4x4.Create(Right.AsVector4(), Up.AsVector4(), Forward.AsVector4(), Vector4.UnitW))
        * Matrix4x4.CreateTranslation(0, 0, -(Near + Far) / 2)
        * Matrix4x4.CreateScale(Vector3.One / new Vector3(HalfSize, (Far - Near) / 2));

    /// <summary>How many pixels a world unit covers in a viewport of that height.</summary>
    public float PixelsPerUnit(int viewportHeight) => viewportHeight / (2 * HalfSize.Y);

    /// <summary>A point in world units from the camera: to the right, up and ahead.</summary>
    public Vector3 ToView(Vector3 point)
    {
        var offset = point - Position;
        return new Vector3(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
    }

    /// <summary>The box along the camera's axes that holds a box of the world.</summary>
    public Bounds ToView(in Bounds box) => new(ToView(box.Center), new Vector3(
        Vector3.Dot(box.Extents, Vector3.Abs(Right)),
        Vector3.Dot(box.Extents, Vector3.Abs(Up)),
        Vector3.Dot(box.Extents, Vector3.Abs(Forward))));

    /// <summary>Whether it is the same box of the world.</summary>
    public bool SameAs(in CameraView other) =>
        Position == other.Position && Right == other.Right && Up == other.Up && Forward == other.Forward
        && HalfSize == other.HalfSize && Near == other.Near && Far == other.Far;

    /// <summary>Whether all that it sees lies within another view grown by some world units on every side.</summary>
    public bool LiesWithin(in CameraView other, float slack)
    {
        if (Right != other.Right || Up != other.Up || Forward != other.Forward)
            return false;

        var offset = other.ToView(Position);
        return MathF.Abs(offset.X) + HalfSize.X <= other.HalfSize.X + slack
            && MathF.Abs(offset.Y) + HalfSize.Y <= other.HalfSize.Y + slack
            && offset.Z + Near >= other.Near - slack
            && offset.Z + Far <= other.Far + slack;
    }

    /// <summary>Whether any of a box that is given along the camera's axes is in sight.</summary>
    public bool Sees(in Bounds seen) =>
        MathF.Abs(seen.Center.X) <= HalfSize.X + seen.Extents.X
        && MathF.Abs(seen.Center.Y) <= HalfSize.Y + seen.Extents.Y
        && seen.Max.Z >= Near
        && seen.Min.Z <= Far;
}
