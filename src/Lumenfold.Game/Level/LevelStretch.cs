namespace Lumenfold;

/// <summary>
/// A stretch of a level, some cells on a side, that the cameras see or not as a whole, with the blocks that the beat has
/// left behind in it.
/// </summary>
internal sealed class LevelStretch
{
    private bool hasReach;
    private Bounds worldReach;
    private int worldReachPlacing = -1;

    /// <summary>The box, in the level's space, that its blocks fill. It only grows: too large costs work, never a picture.</summary>
    public Bounds Reach { get; private set; }

    /// <summary>Groups whose blocks have missed a switch.</summary>
    public List<BlockGroup> Behind { get; } = [];

    /// <summary>Its blocks reach well beyond its own cube.</summary>
    public bool IsWide { get; set; }

    /// <summary>On the level's list of stretches that have groups behind.</summary>
    public bool IsListed { get; set; }

    /// <summary>The look at which <see cref="IsSeen"/> was last worked out.</summary>
    public int SeenAtLook { get; set; } = -1;

    public bool IsSeen { get; set; }

    public void Include(in Bounds box)
    {
        Reach = hasReach ? Reach.Including(box) : box;
        (hasReach, worldReachPlacing) = (true, -1);
    }

    /// <summary>The box of the world that it fills, worked out again only when the level has been placed anew.</summary>
    /// <param name="level">Where the level stands.</param>
    /// <param name="placing">Counts the level's placings.</param>
    public Bounds WorldReach(in Matrix4x4 level, int placing)
    {
        if (worldReachPlacing != placing)
            (worldReach, worldReachPlacing) = (Reach.Transformed(level), placing);

        return worldReach;
    }
}
