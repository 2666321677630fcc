using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Lumenfold;

// A level may reach far beyond what the cameras see, and a beat switches blocks all over it. Blocks that only show and
// stand are switched only in stretches that a camera may see; elsewhere they are left as they were, and catch up as soon
// as a camera comes near or a query of the physics reaches into their stretch.
public sealed partial class LevelObjectHandler
{
    private const float StretchSize = 32;

    /// <summary>How far a stretch's blocks may reach beyond its own cube before it counts as wide.</summary>
    private const float StretchOverhang = 4;

    private readonly Dictionary<StretchKey, LevelStretch> stretches = [];
    private readonly List<LevelStretch> stretchesBehind = [];

    // Those whose blocks reach well beyond their own cube, as a long slab does, which a look-up by place would miss.
    private readonly List<LevelStretch> wideStretches = [];
    private readonly SightCaches caches = new();
    private Vector3 lowestKey = new(float.PositiveInfinity);
    private Vector3 highestKey = new(float.NegativeInfinity);

    /// <summary>Whether a frame's show may leave blocks behind out of sight: not while the level is being edited.</summary>
    internal bool LeavesBlocksBehind => IsActive && !GameManager.Instance.IsEditing;

    /// <summary>The stretch where a block belongs, which learns how far the block reaches.</summary>
    internal LevelStretch StretchOf(LevelObject block)
    {
        var position = block.InitialLocalPositionInLevel;
        var key = KeyOf(position);
        if (caches.LastStretch is not ({ } last, var lastKey) || key != lastKey)
        {
            ref var stretch = ref CollectionsMarshal.GetValueRefOrAddDefault(stretches, new StretchKey(key), out bool known);
            caches.LastStretch = (stretch ??= new LevelStretch(), key);
            if (!known)
                (lowestKey, highestKey) = (Vector3.Min(lowestKey, key), Vector3.Max(highestKey, key));
        }

        var found = caches.LastStretch.Stretch!;
        var size = Vector3.Abs(block.Transform.LocalScale);
        float half = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2 + Sight.PictureOverhang;
        found.Include(new Bounds(position, new Vector3(half)));
        if (!found.IsWide && !Bounds.Between(key * StretchSize, (key + Vector3.One) * StretchSize).Grown(StretchOverhang)
            .Holds(found.Reach))
        {
            found.IsWide = true;
            wideStretches.Add(found);
        }

        return found;
    }

    /// <summary>Whether a camera may see the stretch now. One that does catches up first.</summary>
    internal bool Sees(LevelStretch stretch)
    {
        if (stretch.SeenAtLook != caches.Looks)
        {
            stretch.SeenAtLook = caches.Looks;
            stretch.IsSeen = Host.Rendering.MaySee(WorldReachOf(stretch));
        }

        if (stretch.IsSeen && stretch.IsListed)
            CatchUp(stretch);

        return stretch.IsSeen;
    }

    /// <param name="shows">How often the group's frame has come up so far.</param>
    internal void LeaveBehind(BlockGroup group, int shows)
    {
        (group.IsBehind, group.ShowsWhenLeft) = (true, shows);
        caches.GroupsLeftBehind++;
        var stretch = group.Stretch;
        stretch.Behind.Add(group);
        if (stretch.IsListed)
            return;

        stretch.IsListed = true;
        stretchesBehind.Add(stretch);

        // Queries of the physics are many, and are only told to a level that has something to catch up.
        if (stretchesBehind.Count == 1)
            Listen(Host.Physics.Querying, QueryListener);
    }

    /// <summary>Brings every block that was left behind up to date.</summary>
    internal void CatchUpEverywhere()
    {
        while (stretchesBehind is [.., var stretch])
            CatchUp(stretch);
    }

    private Action<Bounds> QueryListener => field ??= CatchUpWithin;

    private void ListenForSight()
    {
        Listen(Host.Rendering.Looked, CatchUpInSight);
        if (stretchesBehind.Count > 0)
            Listen(Host.Physics.Querying, QueryListener);
    }

    private void CatchUpInSight()
    {
        caches.Looks++;
        CatchUpBehind(inSight: true, default);
    }

    /// <summary>
    /// Catches up the stretches behind that a camera may see, or that a box of the world reaches. Catching one up can
    /// catch up others, and take them off the list, when a block's hooks ask the physics something as they are switched:
    /// so the walk, from the end, stays within the list as it shrinks.
    /// </summary>
    private void CatchUpBehind(bool inSight, in Bounds queried)
    {
        for (int i = stretchesBehind.Count - 1; i >= 0; i = Math.Min(i, stretchesBehind.Count) - 1)
        {
            if (inSight)
                Sees(stretchesBehind[i]);
            else
                CatchUpIfReached(stretchesBehind[i], queried);
        }
    }

    // A query reaches a few cells: the stretches there are looked up by place, unless they are fewer than the places.
    private void CatchUpWithin(Bounds queried)
    {
        if (stretchesBehind.Count == 0)
            return;

        // The same box asked again, with nothing left behind since, finds nothing more to catch up.
        NotePlacing();
        int placings = caches.Placing.Placings;
        if (caches.LastQuery == (queried, placings, caches.GroupsLeftBehind))
            return;

        caches.LastQuery = (queried, placings, caches.GroupsLeftBehind);
        var local = queried.Transformed(caches.Placing.LevelFromWorld);
        var low = Vector3.Max(KeyOf(local.Min - new Vector3(StretchOverhang)), lowestKey);
        var high = Vector3.Min(KeyOf(local.Max + new Vector3(StretchOverhang)), highestKey);
        var span = Vector3.Max(high - low + Vector3.One, Vector3.Zero);
        if (span.X * span.Y * span.Z > stretchesBehind.Count)
        {
            CatchUpBehind(inSight: false, queried);
            return;
        }

        // Stretches only fall behind on a show, so stretches that had nothing behind have nothing until the next.
        if (caches.QuietStretches == (low, high, placings, caches.GroupsLeftBehind))
            return;

        int leftBehind = caches.GroupsLeftBehind;
        bool isQuiet = true;
        for (float x = low.X; x <= high.X; x++)
        {
            for (float y = low.Y; y <= high.Y; y++)
            {
                for (float z = low.Z; z <= high.Z; z++)
                {
                    if (stretches.TryGetValue(new StretchKey(new Vector3(x, y, z)), out var stretch))
                        isQuiet &= !CatchUpIfReached(stretch, queried);
                }
            }
        }

        foreach (var stretch in wideStretches)
            isQuiet &= !CatchUpIfReached(stretch, queried);

        if (isQuiet && caches.GroupsLeftBehind == leftBehind)
            caches.QuietStretches = (low, high, placings, leftBehind);
    }

    /// <returns>Whether the stretch is still behind, beyond the box.</returns>
    private bool CatchUpIfReached(LevelStretch stretch, in Bounds queried)
    {
        if (stretch.IsListed && WorldReachOf(stretch).Overlaps(queried))
            CatchUp(stretch);

        return stretch.IsListed;
    }

    private static Vector3 KeyOf(Vector3 position) => Vector128.Floor(position.AsVector128() / StretchSize).AsVector3();

    private void CatchUp(LevelStretch stretch)
    {
        // Off the list first: a block's hooks may ask the physics something while it is switched, and that must not come
        // back to this stretch.
        stretch.IsListed = false;
        stretchesBehind.Remove(stretch);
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
            stretch.Behind.Clear();
        }

        if (stretchesBehind.Count == 0)
            Host.Physics.Querying.Remove(QueryListener);
    }

    private Bounds WorldReachOf(LevelStretch stretch)
    {
        NotePlacing();
        return stretch.WorldReach(caches.Placing.PlacedAt, caches.Placing.Placings);
    }

    /// <summary>Counts the level's placings, so that the stretches' boxes in the world are worked out once for each.</summary>
    private void NotePlacing()
    {
        ref readonly var placing = ref Transform.WorldMatrix;
        if (placing == caches.Placing.PlacedAt)
            return;

        var levelFromWorld = Matrix4x4.Invert(placing, out var inverse) ? inverse : Matrix4x4.Identity;
        caches.Placing = (placing, caches.Placing.Placings + 1, levelFromWorld);
    }

    /// <summary>
    /// A stretch's place in whole stretches. Queries look stretches up by it many times a frame, and three whole numbers
    /// hash far faster than three floating ones. A level's places lie within the reach that its check allows, so every
    /// key is a whole number.
    /// </summary>
    private readonly record struct StretchKey(int X, int Y, int Z)
    {
        public StretchKey(Vector3 key)
            : this((int)key.X, (int)key.Y, (int)key.Z)
        {
        }
    }
}
