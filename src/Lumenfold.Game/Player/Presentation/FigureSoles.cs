namespace Lumenfold;

/// <summary>Where a figure's soles are drawn, lifted by its hops and jumps: what moves under it has to keep below them.</summary>
public sealed class FigureSoles : Component
{
    /// <summary>How far the feet reach below the pivot of <see cref="stance"/>.</summary>
    public const float Depth = 0.02f;

    /// <summary>The part that pivots on the ground, and is lifted with the whole body.</summary>
    public required Transform stance;

    /// <summary>The soles' height in the world, and where they stand on the ground plane.</summary>
    public Vector3 Position => stance.Position + Vector3.Down * Depth;

    /// <summary>
    /// How far the top of something may rise before it meets the sole of a figure over it, within a reach on either axis
    /// of the ground plane; infinity with none there. A figure counts whose sole is at most half a cell below the top, as
    /// it is when it stands in a plate.
    /// </summary>
    public static float RoomAbove(Vector3 top, float reach)
    {
        float room = float.PositiveInfinity;
        if (PlayerManager.IfPresent is not { } players)
            return room;

        foreach (var figure in players.Figures)
        {
            if (!figure.Object.ActiveInHierarchy || figure.Object.Get<FigureSoles>() is not { } soles)
                continue;

            var sole = soles.Position;
            if (MathF.Abs(sole.X - top.X) < reach && MathF.Abs(sole.Z - top.Z) < reach && sole.Y > top.Y - 0.5f)
                room = MathF.Min(room, sole.Y - top.Y);
        }

        return room;
    }
}
