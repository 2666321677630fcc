namespace Lumenfold.Surveyor;

/// <summary>What the camera makes of a board.</summary>
internal static partial class Sight
{
    private static readonly Vector3 TowardsCamera = -TrelvexOffset.LineOfSight / 3;

    private static readonly Vector3[] Samples =
        [.. from x in Enumerable.Range(-1, 3) from z in Enumerable.Range(-1, 3) select new Vector3(x * 0.31f, -0.49f, z * 0.3f)];

    /// <summary>The offsets that move a cell by less than a quarter on screen, up to two illusion steps deep.</summary>
    public static IEnumerable<Vector3> LookAlikes { get; } =
    [
        .. from depth in Enumerable.Range(-6, 13)
           where depth != 0
           select Vector3.Round(TrelvexOffset.LineOfSight * depth / 3),
    ];

    /// <summary>How much of the floor under a cell lies behind other blocks, from 0 to 1.</summary>
    public static float Covered(Board board, World world, Vector3 cell) =>
        (float)Samples.Count(sample => IsBehindBlocks(board, world, cell + sample)) / Samples.Length;

    private static bool IsBehindBlocks(Board board, World world, Vector3 point)
    {
        for (; point.Y < board.Top + 0.5f; point += TowardsCamera / 16)
        {
            if (board.SolidAt(world, Vector3.Round(point)) is not null)
                return true;
        }

        return false;
    }
}
