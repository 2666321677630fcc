namespace Lumenfold;

/// <summary>Turns a level record into a tree of timelines, frames and hidden blocks, a block at a time.</summary>
internal sealed class LevelTreeBuilder
{
    private readonly LevelData record;
    private readonly Dictionary<int, SerializableTimeline> timelines = [];
    private int looked;

    public LevelTreeBuilder(LevelObjectHandler level, LevelData record)
    {
        (Level, this.record) = (level, record);

        // The level stays deaf to the music until it has assembled.
        level.SetBeatBehaviour(false);
        level.Unsubscribe();
        level.SetLevelId(record);

        var parent = level.timelineParent;
        foreach (var stored in record.serializedTimelines.Where(stored => !record.useStateSystem || CanEverShow(stored.id)))
        {
            var timeline = new SerializableTimeline { Id = stored.id, DontLoop = record.nonLoopingTimelines.Contains(stored.id) };
            new SceneObject(stored.name).With(timeline).Spawn(parent).SetActive(StartsActive(stored.id));
            timeline.AppendFrame();
            timelines[stored.id] = timeline;
        }
    }

    public LevelObjectHandler Level { get; }

    /// <summary>
    /// The stored blocks that are worth building, picked from the record as they are asked for: a large record copied at
    /// once took a frame's time by itself.
    /// </summary>
    public IEnumerable<LevelData.SerializedLevelObject> Blocks
    {
        get
        {
            var stored = record.serializedLevelObjects;
            for (looked = 0; looked < stored.Count; looked++)
            {
                if (CanEverShow(stored[looked].timeline))
                    yield return stored[looked];
            }
        }
    }

    /// <summary>The share of the record's blocks that have been looked at and placed, or passed over, from 0 to 1.</summary>
    public float Progress => record.serializedLevelObjects.Count == 0 ? 1 : (float)looked / record.serializedLevelObjects.Count;

    public void Place(LevelData.SerializedLevelObject stored, LevelObject block)
    {
        block.Transform.SetParent(stored.timeline < 0 ? Level.Transform : FrameNode(timelines[stored.timeline], stored.frame));
        block.Transform.LocalPosition = block.InitialLocalPositionInLevel = stored.GetPosition();
        block.Object.Get<ISerializableLevelObject>()?.SetData(stored.data);
        (block.timelineId, block.frameId) = (stored.timeline, stored.frame);
        block.LevelObjectHandler = Level;
    }

    private static Transform FrameNode(SerializableTimeline timeline, int frame)
    {
        while (timeline.FrameCount <= frame)
            timeline.AppendFrame();

        return timeline.Transform[frame];
    }

    private bool CanEverShow(int timelineId) =>
        timelineId <= 0 || record.type == LevelData.LevelType.hub || record.IsTimelineActiveInAnyState(timelineId);

    private bool StartsActive(int timelineId) => record.useStateSystem
        ? record.GetState(record.initialState)!.activeTimelineIds.Contains(timelineId)
        : !record.initiallyDisabledTimelines.Contains(timelineId);
}
