namespace Lumenfold;

// Level states: named sets of timelines that run together.
public sealed partial class LevelObjectHandler
{
    private int currentLevelStateId;

    /// <summary>Setting it switches the timelines, and the music's intensity, to that state's.</summary>
    public int CurrentLevelStateId
    {
        get => currentLevelStateId;
        set
        {
            if (FindState(value) is not { } state)
                return;

            currentLevelStateId = value;
            foreach (var timeline in Timelines.Values)
                SetActiveInState(timeline, RuledByFlags(timeline.Id) ?? state.activeTimelineIds.Contains(timeline.Id));

            AudioManager.Instance.SetParameter(MusicParameters.Progression, state.musicProgression);
            CurrentFrame = m_currentFrame;
        }
    }

    public LevelData.LevelState? CurrentLevelState => levelData.GetState(currentLevelStateId);

    public void SetTimelineState(int timelineId, bool active) => FindTimeline(timelineId)?.Object.SetActive(active);

    public void ToggleTimelineState(int timelineId)
    {
        var node = FindTimeline(timelineId)?.Object;
        node?.SetActive(!node.ActiveSelf);
    }

    /// <summary>Switches a state's timelines without entering or leaving the state.</summary>
    public void SetLevelStateActive(int stateId, bool active)
    {
        foreach (var timeline in TimelinesOf(stateId))
            SetActiveInState(timeline, active);
    }

    /// <summary>Shows or hides every block of a type on a state's timelines.</summary>
    public void SetLevelObjectsActive(int stateId, int type, bool active)
    {
        foreach (var block in BlocksOf(stateId).Where(block => block.Type == type))
            block.SetActiveInScene(active);
    }

    /// <summary>Moves a state's timelines to a local position or, when relative, by an offset.</summary>
    public void SetTimelinePositions(int stateId, Vector3 position, bool relative)
    {
        foreach (var timeline in TimelinesOf(stateId))
            timeline.Transform.LocalPosition = relative ? timeline.Transform.LocalPosition + position : position;
    }

    private static void SetActiveInState(SerializableTimeline timeline, bool active)
    {
        timeline.Object.SetActive(active);
        timeline.CurrentlyActiveInState = active;
    }

    private bool CurrentStateLists(int timelineId) => CurrentLevelState?.activeTimelineIds.Contains(timelineId) ?? false;

    /// <summary>What the last progression rule that the save fulfils says of a timeline; null when none speaks.</summary>
    private bool? RuledByFlags(int timelineId) =>
        levelData.HasFlagRequirement(timelineId, out var rules)
        && rules.LastOrDefault(rule => rule.IsRequirementMet(SaveDataHandler.saveData)) is { } met
        && met.GetAffectedTimeline(timelineId, out var affected)
            ? affected.targetState
            : null;

    private IEnumerable<SerializableTimeline> TimelinesOf(int stateId) =>
        (FindState(stateId)?.activeTimelineIds ?? []).Where(Timelines.ContainsKey).Select(id => Timelines[id]);

    private IEnumerable<LevelObject> BlocksOf(int stateId) => TimelinesOf(stateId)
        .SelectMany(timeline => timelinesFramesObjectsDict.GetValueOrDefault(timeline.Id) ?? [])
        .SelectMany(frame => frame.Value.All.ToArray());

    private LevelData.LevelState? FindState(int stateId)
    {
        var state = levelData.GetState(stateId);
        if (state is null)
            Log.Error("Target state with id {0} does not exist.", stateId);

        return state;
    }

    private SerializableTimeline? FindTimeline(int timelineId)
    {
        if (!Timelines.TryGetValue(timelineId, out var timeline))
            Log.Error("TimelinesDict does not contain timeline with ID: {0}", timelineId);

        return timeline;
    }
}
