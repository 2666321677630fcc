using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Physics;

/// <summary>Colliders by the upright columns they touch. Worlds are wide and flat, and rays mostly point down.</summary>
internal sealed class ColumnGrid
{
    public const float ColumnWidth = 2;

    // Whole cells end on halves. Shifting the columns keeps a block from spilling into its neighbour's by touching it.
    private const float Shift = 0.5f;
    private const float Skin = 0.001f;

    private readonly Dictionary<(int X, int Z), List<Collider>> columns = [];
    private readonly Stack<List<Collider>> spare = new();

    /// <summary>A box around everything that was ever listed: no ray has to look beyond it.</summary>
    public Bounds Reach { get; private set; }

    public ReadOnlySpan<Collider> this[int x, int z] => CollectionsMarshal.AsSpan(columns.GetValueOrDefault((x, z)));

    public static int ColumnAt(float coordinate) => (int)MathF.Floor((coordinate + Shift) / ColumnWidth);

    public void Add(Collider collider, Bounds box)
    {
        Reach = Reach.Including(box);
        for (int x = ColumnAt(box.Min.X + Skin); x <= ColumnAt(box.Max.X - Skin); x++)
        {
            for (int z = ColumnAt(box.Min.Z + Skin); z <= ColumnAt(box.Max.Z - Skin); z++)
            {
                ref var column = ref CollectionsMarshal.GetValueRefOrAddDefault(columns, (x, z), out _);
                column ??= spare.TryPop(out var empty) ? empty : [];
                column.Add(collider);
            }
        }
    }

    public void Remove(Collider collider, Bounds box)
    {
        for (int x = ColumnAt(box.Min.X + Skin); x <= ColumnAt(box.Max.X - Skin); x++)
        {
            for (int z = ColumnAt(box.Min.Z + Skin); z <= ColumnAt(box.Max.Z - Skin); z++)
            {
                var column = columns[(x, z)];
                column.Remove(collider);
                if (column.Count == 0 && columns.Remove((x, z)))
                    spare.Push(column);
            }
        }
    }
}
