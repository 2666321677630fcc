namespace Lumenfold;

/// <summary>
/// The root of a built level. This file holds the registry of its blocks by timeline and frame; stepping on the beat,
/// level states and the assembly each have their own.
/// </summary>
public sealed partial class LevelObjectHandler : Component
{
    public const string TimelinesName = "Timelines";

    /// <summary>The frame count of a user level, when above 0.</summary>
    public int timelineLength;

    // Also the lock under which the hub sort reorders it.
    private readonly List<LevelObject> allLevelObjects = [];
    private readonly Dictionary<int, Dictionary<int, FrameBlocks>> timelinesFramesObjectsDict = [];
    private Dictionary<int, SerializableTimeline>? timelinesDict;
    private string? m_levelId;
    private LevelData? m_leveldata;
    private Transform? m_TimelineParent;
    private int m_maxFrameCount = -1;

    /// <summary>The level is assembling, running or disassembling.</summary>
    public bool IsActive { get; private set; }

    public string levelId => m_levelId ??= LevelDataHandler.CurrentLevelData?.id ?? "";

    public LevelData levelData => m_leveldata ??= LevelDataHandler.GetLevelData(levelId)
        ?? throw new InvalidOperationException($"The level '{levelId}' has no record.");

    public Transform timelineParent =>
        m_TimelineParent ??= Transform.FindChild(TimelinesName) ?? new SceneObject(TimelinesName).Spawn(Transform).Transform;

    public IReadOnlyDictionary<int, SerializableTimeline> TimelinesDict => Timelines;

    public IReadOnlyList<LevelObject> AllLevelObjects => allLevelObjects;

    public float TimePerBeat => AudioManager.Instance.TimePerBeat;

    /// <summary>The beats after which all timelines are back on their first frame together.</summary>
    public int MaxFrameCount
    {
        get
        {
            if (timelineLength > 0 && levelData.type == LevelData.LevelType.UserGenerated)
                return timelineLength;

            if (m_maxFrameCount < 0)
                m_maxFrameCount = MathFunctions.LeastCommonMultiple([.. timelineParent.Children.Select(node => node.ChildCount)]);

            return m_maxFrameCount;
        }
    }

    private Dictionary<int, SerializableTimeline> Timelines =>
        timelinesDict ??= TimelineNodes.ToDictionary(timeline => timeline.Id);

    private IEnumerable<SerializableTimeline> TimelineNodes =>
        timelineParent.Children.Select(node => node.Object.Get<SerializableTimeline>()).OfType<SerializableTimeline>();

    public void SetLevelId(LevelData record)
    {
        (m_levelId, m_leveldata) = (record.id, record);
        (stepFrameOnBeat, stepFrameOnBeatMarker) = (record.stepFrameOnBeat, record.stepFrameOnBeatMarker);
        timelineLength = record.type == LevelData.LevelType.UserGenerated ? record.timelineLength : 0;
        Object.Name = "Level_" + record.id;
    }

    public int GetHighestTimelineID() => TimelineNodes.Select(timeline => timeline.Id).DefaultIfEmpty(-1).Max();

    /// <summary>Makes the level look at its timeline nodes afresh, after they were changed from outside.</summary>
    public void ForgetTimelines() => (timelinesDict, m_maxFrameCount) = (null, -1);

    /// <summary>The number of frames of a timeline. Blocks that are on none have a single frame.</summary>
    public int FrameCountOf(int timelineId) => Timelines.GetValueOrDefault(timelineId)?.FrameCount ?? 1;

    /// <summary>A copy of <see cref="AllLevelObjects"/> that neither the hub sort nor a leaving block disturbs.</summary>
    public LevelObject[] CopyLevelObjects()
    {
        lock (allLevelObjects)
            return [.. allLevelObjects];
    }

    /// <summary>
    /// The block that will stand at a position in the level's space some frames from now. It goes by the registry alone,
    /// and does not ask whether the block will be shown.
    /// </summary>
    /// <param name="onlyActiveTimelines">Look only at the timelines that the current state lists.</param>
    public SceneObject? GetObjectAtPositionOnTimelines(Vector3 position, int frameOffset, bool onlyActiveTimelines)
    {
        int frame = (m_currentFrame + frameOffset) % MaxFrameCount;
        foreach (var (timelineId, frames) in timelinesFramesObjectsDict)
        {
            if (onlyActiveTimelines && levelData.useStateSystem && !CurrentStateLists(timelineId))
                continue;

            // As the frame switch does: by the timeline's own frames, and a block on none stands on every frame.
            int count = FrameCountOf(timelineId);
            foreach (var (index, blocks) in frames)
            {
                if ((count < 2 || index == frame % count) && blocks.At(position) is { } block)
                    return block.Object;
            }
        }

        return null;
    }

    internal void RegisterLevelObject(LevelObject block)
    {
        lock (allLevelObjects)
            allLevelObjects.Add(block);

        if (!timelinesFramesObjectsDict.TryGetValue(block.TimelineId, out var frames))
            timelinesFramesObjectsDict[block.TimelineId] = frames = [];

        if (!frames.TryGetValue(block.FrameId, out var frame))
            frames[block.FrameId] = frame = new FrameBlocks();

        frame.Add(block, this);
        NoteSwitched();
    }

    internal void UnregisterLevelObject(LevelObject block)
    {
        lock (allLevelObjects)
            allLevelObjects.Remove(block);

        FrameOf(block)?.Remove(block);
        NoteSwitched();
    }

    internal void NoteMoved(LevelObject block) => FrameOf(block)?.NoteMoved();

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private FrameBlocks? FrameOf(LevelObject block) =>
        timelinesFramesObjectsDict.GetValueOrDefault(block.TimelineId)?.GetValueOrDefault(block.FrameId);
}
