namespace Lumenfold;

// From a built level back to its record.
public sealed partial class LevelData
{
    /// <summary>
    /// Replaces the record's blocks and timelines with those of a built level. Cells are counted from the level's root, so
    /// the level comes back the same wherever it stood.
    /// </summary>
    public void SerializeSceneObjects(Transform levelParent, Vector3 anchorPoint, OptimizationMode optimizationMode)
    {
        var level = levelParent.Object.Require<LevelObjectHandler>();
        NumberNewTimelines(level);
        RetireDeadSwitches(level);

        var pickups = levelParent.Object.GetAllInChildren<CollectablePickup>(includeInactive: true);
        numberOfPickups = pickups.DistinctBy(pickup => pickup.pickupId).Count();
        this.anchorPoint = anchorPoint;
        (serializedLevelObjects, serializedTimelines, initiallyDisabledTimelines, nonLoopingTimelines) = ([], [], [], []);

        foreach (var node in level.timelineParent.Children)
            WriteTimeline(node.Object.Require<SerializableTimeline>(), optimizationMode);

        WriteBlocks(levelParent, SerializedLevelObject.NoTimeline, frame: 0, optimizationMode);
        Log.Info("Serialized " + NumberText.Write(serializedLevelObjects.Count) + " level objects");
    }

    private static void NumberNewTimelines(LevelObjectHandler level)
    {
        int highest = level.GetHighestTimelineID();
        foreach (var node in level.timelineParent.Children.Where(node => node.Object.Get<SerializableTimeline>() is null))
            node.Object.Add(new SerializableTimeline { Id = ++highest });

        level.ForgetTimelines();
    }

    /// <summary>A switch whose timeline is gone becomes ground. It is swapped whole: the pool wants it back intact.</summary>
    private static void RetireDeadSwitches(LevelObjectHandler level)
    {
        foreach (var block in level.GetAllObjectsOfLevel())
        {
            if (block.Object.Get<TriggerTimelineBase>()?.TargetTimelineIndex is not { } id || level.TimelinesDict.ContainsKey(id))
                continue;

            Log.Info("TargetTimelineIndex {0} no longer exists. Cleaning up by removing component", id);
            level.ReplaceWithGround(block);
        }
    }

    private static SerializedLevelObject Describe(LevelObject block, int timeline, int frame)
    {
        var box = CellBox.Of(block);
        int typeId = GameManager.Instance.levelBlocks.GetBlockId(block.Object);
        string? data = typeId == (int)BlockType.Ground ? box.GroundData : block.Object.Get<ISerializableLevelObject>()?.GetData();
        return new SerializedLevelObject(typeId, timeline, frame, box.Corner, data ?? "");
    }

    private void WriteTimeline(SerializableTimeline timeline, OptimizationMode mode)
    {
        foreach (var (frame, node) in timeline.Transform.Children.Index())
        {
            WriteBlocks(node, timeline.Id, frame, mode);

            // Frames exist only through their blocks.
            if (node.ChildCount == 0)
                serializedLevelObjects.Add(new((int)BlockType.EmptyFrame, timeline.Id, frame, Vector3.Zero));
        }

        serializedTimelines.Add(new SerializedIdNameObject { id = timeline.Id, name = timeline.Object.Name });
        if (!timeline.Object.ActiveSelf)
            initiallyDisabledTimelines.Add(timeline.Id);

        if (timeline.DontLoop)
            nonLoopingTimelines.Add(timeline.Id);
    }

    /// <summary>Writes the blocks under one node: its timeline switches first, then the rest in their order.</summary>
    private void WriteBlocks(Transform node, int timeline, int frame, OptimizationMode mode)
    {
        var entries = LevelObjectHandler.BlocksUnder(node)
            .OrderBy(block => block.Object.Get<TriggerTimelineBase>() is null)
            .Select(block => Describe(block, timeline, frame))
            .ToList();
        SimplifyGround(entries, mode);
        serializedLevelObjects.AddRange(entries);
    }
}
