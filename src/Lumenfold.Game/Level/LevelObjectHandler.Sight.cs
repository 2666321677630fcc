using System.Runtime.InteropServices;

namespace Lumenfold;

// A level may reach far beyond what the cameras see, and a beat switches blocks all over it. Blocks that only show and
// stand are switched only in stretches that a camera may see; elsewhere they are left as they were, and catch up as soon
// as a camera comes near or a query of the physics reaches into their stretch.
public sealed partial class LevelObjectHandler
{
    private const float StretchSize = 32;

    // A block's pictures may stand out of its cell by this much, beyond half its size: a tree's crown, a spike's jab.
    private const float PictureOverhang = 1.5f;

    private readonly Dictionary<Vector3, LevelStretch> stretches = [];
    private readonly List<LevelStretch> stretchesBehind = [];
    private LevelStretch? lastStretch;
    private Vector3 lastStretchKey;
    private int looks;
    private Matrix4x4 placedAt;
    private int placings;

    /// <summary>Whether a frame's show may leave blocks behind out of sight: not while the level is being edited.</summary>
    internal bool LeavesBlocksBehind => IsActive && !GameManager.Instance.IsEditing;

    /// <summary>The stretch where a block belongs, which learns how far the block reaches.</summary>
    internal LevelStretch StretchOf(LevelObject block)
    {
        var position = block.InitialLocalPositionInLevel;
        var key = Vector3.Round(position / StretchSize, MidpointRounding.ToNegativeInfinity);
        if (lastStretch is null || key != lastStretchKey)
        {
            ref var stretch = ref CollectionsMarshal.GetValueRefOrAddDefault(stretches, key, out _);
            (lastStretch, lastStretchKey) = (stretch ??= new LevelStretch(), key);
        }

        var size = Vector3.Abs(block.Transform.LocalScale);
        float half = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2 + PictureOverhang;
        lastStretch.Include(new Bounds(position, new Vector3(half)));
        return lastStretch;
    }

    /// <summary>Whether a camera may see the stretch now. One that does catches up first.</summary>
    internal bool Sees(LevelStretch stretch)
    {
        if (stretch.SeenAtLook != looks)
        {
            stretch.SeenAtLook = looks;
            stretch.IsSeen = Host.Rendering.MaySee(WorldReachOf(stretch));
        }

        if (stretch.IsSeen && stretch.IsListed)
            CatchUp(stretch);

        return stretch.IsSeen;
    }

    internal void LeaveBehind(BlockGroup group)
    {
        group.IsBehind = true;
        var stretch = group.Stretch;
        stretch.Behind.Add(group);
        if (stretch.IsListed)
            return;

        stretch.IsListed = true;
        stretchesBehind.Add(stretch);
    }

    /// <summary>Brings every block that was left behind up to date.</summary>
    internal void CatchUpEverywhere()
    {
        while (stretchesBehind is [.., var stretch])
            CatchUp(stretch);
    }

    private void ListenForSight()
    {
        Listen(Host.Rendering.Looked, CatchUpInSight);
        Listen(Host.Physics.Querying, CatchUpWithin);
    }

    private void CatchUpInSight()
    {
        looks++;
        for (int i = stretchesBehind.Count - 1; i >= 0; i--)
        {
            if (i < stretchesBehind.Count)
                Sees(stretchesBehind[i]);
        }
    }

    private void CatchUpWithin(Bounds queried)
    {
        for (int i = stretchesBehind.Count - 1; i >= 0; i--)
        {
            if (i < stretchesBehind.Count && Overlap(WorldReachOf(stretchesBehind[i]), queried))
                CatchUp(stretchesBehind[i]);
        }
    }

    private void CatchUp(LevelStretch stretch)
    {
        bool wasShowing = showingFrame;
        showingFrame = true;
        try
        {
            foreach (var group in stretch.Behind)
                group.Frame.CatchUp(group);
        }
        finally
        {
            showingFrame = wasShowing;
        }

        stretch.Behind.Clear();
        stretch.IsListed = false;
        stretchesBehind.Remove(stretch);
    }

    private Bounds WorldReachOf(LevelStretch stretch)
    {
        ref readonly var placing = ref Transform.WorldMatrix;
        if (placing != placedAt)
            (placedAt, placings) = (placing, placings + 1);

        return stretch.WorldReach(placing, placings);
    }

    private static bool Overlap(in Bounds a, in Bounds b) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(a.Center - b.Center), a.Extents + b.Extents);
}
