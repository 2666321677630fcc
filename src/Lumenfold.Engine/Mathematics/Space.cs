namespace Lumenfold.Engine.Mathematics;

/// <summary>The world is left-handed: x to the right, y up, z forward.</summary>
public static class Space
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1, 0, 0);

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Equality that forgives rounding: the two lie less than 0.00001 apart.</summary>
        public bool IsAt(Vector3 other) => Vector3.DistanceSquared(vector, other) < 1e-10f;
    }

    extension(Quaternion)
    {
        /// <summary>A turn about z, then x, then y, in degrees. +90 about y takes right to back.</summary>
        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        /// <inheritdoc cref="Euler(float, float, float)"/>
        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        /// <summary>The turn that points forward along a direction and keeps the horizon level.</summary>
        public static Quaternion LookingAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)),
            0);
    }
}
