namespace Lumenfold;

// Placing and removing blocks in a level that stands built. Positions are cells in the level's own space. Timeline 0 means
// the blocks directly under the root, and timeline t the t-th timeline node.
public sealed partial class LevelObjectHandler
{
    private readonly List<LevelObject> objectsPlacedInEditMode = [];

    /// <summary>Gives the level a fresh record. Its blocks stay, and it stays cached under the id it was built from.</summary>
    public LevelData CreateNewLevel(string name) =>
        m_leveldata = new LevelData { name = name, type = LevelData.LevelType.UserGenerated };

    /// <summary>Gives the level a copy of its record to change. Its next load builds it afresh from the original.</summary>
    public void DetachRecord() => m_leveldata = RecordJson.Read<LevelData>(RecordJson.Write(levelData));

    /// <summary>The block on no timeline that fills a cell.</summary>
    public LevelObject? GetObjectAtPosition(Vector3 position) => BlockAt(position, 0, 0);

    /// <summary>The block that fills a cell on a timeline. The frame wraps, as it does in play.</summary>
    public LevelObject? GetObjectAtPositionOnTimeline(Vector3 position, int timeline, int frame) =>
        timeline > 0 ? BlockAt(position, timeline, frame) : null;

    /// <summary>The blocks on no timeline, then the others, timeline by timeline and frame by frame.</summary>
    public List<LevelObject> GetAllObjectsOfLevel() =>
        [.. timelineParent.Children.SelectMany(timeline => timeline.Children).Prepend(Transform).SelectMany(BlocksUnder)];

    /// <summary>Places a block with its template's settings, unless its cell is taken or its frame does not exist.</summary>
    /// <param name="lockedTimelines">Further timelines whose blocks keep the cell taken.</param>
    /// <returns>The block; null when it was refused.</returns>
    public LevelObject? PlaceObject(int typeId, Vector3 position, int timeline, int frame, int[]? lockedTimelines = null) =>
        PlaceAll([(typeId, position)], timeline, frame, lockedTimelines).FirstOrDefault();

    /// <summary>Fills the free cells of the box between two corners.</summary>
    public void PlaceObjects(int typeId, Vector3 from, Vector3 to, int timeline, int frame, int[]? lockedTimelines = null) =>
        PlaceAll(CellsBetween(from, to).Select(cell => (typeId, cell)), timeline, frame, lockedTimelines);

    /// <summary>Pastes a stamp that <see cref="SelectObjects"/> made.</summary>
    public void PlaceObjects(
        int[] objectIds, Vector3[] objectPositions, Vector3 position, int timeline, int frame, int[]? lockedTimelines = null) =>
        PlaceAll(objectIds.Zip(objectPositions, (typeId, at) => (typeId, position + at)), timeline, frame, lockedTimelines);

    /// <summary>Empties a cell. Stretched ground loses that cell only.</summary>
    public void RemoveObject(Vector3 position, int timeline, int frame)
    {
        var cell = position.RoundPosition();
        if (timeline < 0 || frame < 0 || BlockAt(cell, timeline, frame) is not { } block)
            return;

        foreach (var rest in CellBox.Of(block).Without(cell))
            AddBlock(block.Type, rest, block.Transform.Parent!);

        Discard(block);
    }

    public void RemoveObjects(Vector3 from, Vector3 to, int timeline, int frame)
    {
        if (timeline < 0 || frame < 0)
            return;

        // Single cells go in one sweep. Only stretched ground has to be looked up and split cell by cell.
        var cells = CellsBetween(from.RoundPosition(), to.RoundPosition()).ToHashSet();
        BlocksOn(timeline, frame)
            .Where(block => CellBox.Of(block) is var box && box.Size == Vector3.One && cells.Contains(box.Corner))
            .ToList()
            .ForEach(Discard);

        var rest = new CellLookup(BlocksOn(timeline, frame));
        foreach (var cell in cells.Where(cell => rest.At(cell) is not null))
            RemoveObject(cell, timeline, frame);
    }

    /// <summary>Copies a stamp: the type in each filled cell of a box, and its offset from <paramref name="to"/>.</summary>
    public void SelectObjects(
        Vector3 from, Vector3 to, int timeline, int frame, out int[] objectIds, out Vector3[] objectPositions)
    {
        var filled = new CellLookup(BlocksOn(timeline, frame));
        var found = CellsBetween(from, to)
            .Select(cell => (Block: filled.At(cell), Offset: cell - to))
            .Where(entry => entry.Block is { Type: not (int)BlockType.EmptyFrame })
            .ToList();
        objectIds = [.. found.Select(entry => entry.Block!.Type)];
        objectPositions = [.. found.Select(entry => entry.Offset)];
    }

    public void MoveLevel(Vector3 direction)
    {
        foreach (var block in GetAllObjectsOfLevel())
            Relocate(block, CellBox.Around(block.InitialLocalPositionInLevel + direction, CellBox.Of(block).Size));
    }

    /// <summary>Turns the level about the upright axis through a world point. The blocks stay on the grid.</summary>
    public void RotateLevelAroundPoint(Vector3 point, float degrees)
    {
        var pivot = Transform.ToLocal(point);
        var turn = Quaternion.Euler(0, degrees, 0);
        bool swapsSides = MathF.Round(degrees / 90) % 2 != 0;
        foreach (var block in GetAllObjectsOfLevel())
        {
            var box = CellBox.Of(block);
            var size = swapsSides ? new Vector3(box.Size.Z, box.Size.Y, box.Size.X) : box.Size;
            Relocate(block, CellBox.Around(pivot + Vector3.Transform(box.Center - pivot, turn), size));
        }
    }

    /// <summary>Takes out every block that editing has placed. What it has removed stays removed.</summary>
    public void CleanUpEditorObjects()
    {
        foreach (var block in Enumerable.Reverse(objectsPlacedInEditMode))
            block.LevelObjectHandler = null;

        objectsPlacedInEditMode.Clear();
    }

    /// <summary>The blocks directly under the root or a frame's node.</summary>
    internal static IEnumerable<LevelObject> BlocksUnder(Transform node) =>
        node.Children.Select(child => child.Object.Get<LevelObject>()).OfType<LevelObject>();

    /// <summary>Puts plain ground in a block's place.</summary>
    internal void ReplaceWithGround(LevelObject block)
    {
        var ground = AddBlock((int)BlockType.Ground, CellBox.Of(block), block.Transform.Parent!);
        if (objectsPlacedInEditMode.Contains(block))
            objectsPlacedInEditMode.Add(ground);

        Discard(block);
    }

    private static Vector3[] CellsBetween(Vector3 from, Vector3 to) =>
        MathFunctions.GetWorldPositionsInVolume(from, to, fill: true);

    private static void Relocate(LevelObject block, CellBox box)
    {
        block.Transform.LocalPosition = block.InitialLocalPositionInLevel = box.Center;
        block.Object.Get<GroundLevelObject>()?.SetData(box.GroundData);
        if (block.Object.Get<CameraGravityPoint>() is { IsActiveAndEnabled: true } gravityPoint)
            gravityPoint.UpdatePosition();
    }

    private LevelObject? BlockAt(Vector3 cell, int timeline, int frame) =>
        BlocksOn(timeline, frame).FirstOrDefault(block => CellBox.Of(block).Contains(cell));

    private IEnumerable<LevelObject> BlocksOn(int timeline, int frame) => timeline <= 0
        ? BlocksUnder(Transform)
        : TimelineNode(timeline) is { ChildCount: > 0 } node ? BlocksUnder(node[frame.Wrap(node.ChildCount)]) : [];

    /// <summary>Places those of some blocks, each in a cell of its own, that are not refused.</summary>
    private List<LevelObject> PlaceAll(IEnumerable<(int TypeId, Vector3 Position)> wanted, int timeline, int frame, int[]? locked)
    {
        var parent = timeline == 0 ? Transform : TimelineNode(timeline)?.Children.ElementAtOrDefault(frame);
        if (parent is null || frame < 0)
            return [];

        int[] sharingTheCells = [0, timeline, .. locked ?? []];
        var taken = new CellLookup(sharingTheCells.Distinct().SelectMany(other => BlocksOn(other, frame)));
        int types = GameManager.Instance.levelBlocks.blocks.Count;
        List<LevelObject> placed = [];
        HashSet<Vector3> claimed = [];
        foreach (var (typeId, position) in wanted)
        {
            // These numbers can come straight from a chat message. Positions half a cell apart can round onto one cell,
            // which the first of them then takes.
            var cell = position.RoundPosition();
            bool valid = typeId >= 0 && typeId < types && LevelDataCheck.IsWithinReach(cell);
            if (valid && taken.At(cell) is null && claimed.Add(cell))
                placed.Add(AddBlock(typeId, new CellBox(cell, Vector3.One), parent));
        }

        objectsPlacedInEditMode.AddRange(placed);
        return placed;
    }

    private Transform? TimelineNode(int timeline) => timelineParent.Children.ElementAtOrDefault(timeline - 1);

    /// <summary>Registers the block as building the saved level would, so that a play-test plays what the file will.</summary>
    private LevelObject AddBlock(int typeId, CellBox box, Transform parent)
    {
        var block = GameManager.Instance.GetObjectFromPool(typeId);
        block.Transform.SetParent(parent);
        Relocate(block, box);
        (block.timelineId, block.frameId) = parent == Transform
            ? (LevelData.SerializedLevelObject.NoTimeline, 0)
            : (parent.Parent!.Object.Require<SerializableTimeline>().Id, parent.SiblingIndex);
        block.LevelObjectHandler = this;
        block.SetActiveInScene(true);
        return block;
    }

    private void Discard(LevelObject block)
    {
        objectsPlacedInEditMode.Remove(block);
        block.LevelObjectHandler = null;
    }
}
