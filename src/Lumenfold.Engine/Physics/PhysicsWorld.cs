namespace Lumenfold.Engine.Physics;

/// <summary>Answers sphere and ray queries over the enabled colliders. Nothing here moves or collides by itself.</summary>
public sealed class PhysicsWorld
{
    /// <summary>How far a ray is said to reach, to those told of queries: further than any level goes.</summary>
    private const float QueriedRayLength = 100_000;

    private readonly ColumnGrid grid = new();
    private readonly List<Collider> stale = [];

    /// <summary>
    /// Raised with the box that a query reaches into, before it is answered: colliders that are kept out of date where
    /// nothing looks catch up there first.
    /// </summary>
    public Signal<Bounds> Querying { get; } = new();

    /// <summary>Files every collider that has moved. Queries do it first anyway; calling it chooses when to pay.</summary>
    public void SyncTransforms()
    {
        foreach (var collider in stale)
        {
            if (collider.Listed is { } old)
                grid.Remove(collider, old);

            // A box that is flat along some axis fills nothing: no sphere may touch it, no ray may land on it.
            collider.AwaitsSync = false;
            collider.Listed = collider.IsActiveAndEnabled && collider.Bounds is var box && HasVolume(box) ? box : null;
            if (collider.Listed is { } listed)
                grid.Add(collider, listed);
        }

        stale.Clear();
    }

    /// <summary>Fills <paramref name="found"/> with the colliders that a sphere touches.</summary>
    /// <returns>The same list.</returns>
    public List<Collider> OverlapSphere(Vector3 center, float radius, Layer layers, List<Collider> found, bool triggers = false)
    {
        Querying.Raise(new Bounds(center, new Vector3(radius)));
        SyncTransforms();
        found.Clear();
        for (int x = ColumnGrid.ColumnAt(center.X - radius); x <= ColumnGrid.ColumnAt(center.X + radius); x++)
        {
            for (int z = ColumnGrid.ColumnAt(center.Z - radius); z <= ColumnGrid.ColumnAt(center.Z + radius); z++)
            {
                foreach (var collider in grid[x, z])
                {
                    if (Counts(collider, layers, triggers)
                        && collider.Listed!.Value.DistanceSquaredTo(center) <= radius * radius
                        && !found.Contains(collider))
                        found.Add(collider);
                }
            }
        }

        return found;
    }

    /// <summary>The first collider that a ray enters, at any distance. One that holds the origin is not hit.</summary>
    public RayHit? Raycast(Vector3 origin, Vector3 direction, Layer layers, bool triggers = false)
    {
        direction = Vector3.Normalize(direction);

        // Colliders that catch up may lie beyond what the grid reaches now.
        var end = origin + direction * QueriedRayLength;
        Querying.Raise(Bounds.Between(Vector3.Min(origin, end), Vector3.Max(origin, end)));
        SyncTransforms();

        // The ray is searched in stretches one column wide. An upright ray is a single stretch.
        float length = Vector3.Distance(origin, grid.Reach.Center) + grid.Reach.Extents.Length();
        float stretch = MathF.Min(length, ColumnGrid.ColumnWidth / float.Hypot(direction.X, direction.Z));
        RayHit? nearest = null;
        for (float start = 0; start < length && !(nearest?.Distance <= start); start += stretch)
        {
            var span = (From: origin + direction * start, To: origin + direction * (start + stretch));
            var (min, max) = (Vector3.Min(span.From, span.To), Vector3.Max(span.From, span.To));
            for (int x = ColumnGrid.ColumnAt(min.X); x <= ColumnGrid.ColumnAt(max.X); x++)
            {
                for (int z = ColumnGrid.ColumnAt(min.Z); z <= ColumnGrid.ColumnAt(max.Z); z++)
                {
                    foreach (var collider in grid[x, z])
                    {
                        if (Counts(collider, layers, triggers)
                            && EntryDistance(collider.Listed!.Value, origin, direction) is { } distance
                            && !(nearest?.Distance <= distance))
                            nearest = new RayHit(collider, origin + direction * distance, distance);
                    }
                }
            }
        }

        return nearest;
    }

    internal void Invalidate(Collider collider)
    {
        if (collider.AwaitsSync)
            return;

        collider.AwaitsSync = true;
        stale.Add(collider);
    }

    private static bool HasVolume(Bounds box) => Vector3.GreaterThanAll(box.Extents, Vector3.Zero);

    private static bool Counts(Collider collider, Layer layers, bool triggers) =>
        collider.IsActiveAndEnabled && (triggers || !collider.IsTrigger) && (collider.Object.Layer & layers) != 0;

    private static float? EntryDistance(Bounds box, Vector3 origin, Vector3 direction)
    {
        float entry = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float low = box.Min[axis] - origin[axis];
            float high = box.Max[axis] - origin[axis];
            if (direction[axis] != 0)
            {
                entry = MathF.Max(entry, MathF.Min(low / direction[axis], high / direction[axis]));
                exit = MathF.Min(exit, MathF.Max(low / direction[axis], high / direction[axis]));
            }
            else if (low > 0 || high < 0)
            {
                return null;
            }
        }

        return entry >= 0 && entry <= exit ? entry : null;
    }
}
