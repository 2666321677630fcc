namespace Lumenfold;

public sealed partial class LevelData
{
    public LevelState? GetState(int stateId)
    {
        // Asked on every beat, so it spares itself a closure.
        foreach (var state in levelStates)
        {
            if (state.id == stateId)
                return state;
        }

        return null;
    }

    public bool IsTimelineActiveInAnyState(int timelineId)
    {
        foreach (var state in levelStates)
        {
            if (state.activeTimelineIds.Contains(timelineId))
                return true;
        }

        return false;
    }

    /// <summary>Whether any flag rules switch a timeline, and which.</summary>
    public bool HasFlagRequirement(int timelineId, out SerializedGameProgression[] conditions)
    {
        conditions = Array.FindAll(progression, rule => rule.ContainsTimeline(timelineId));
        return conditions.Length > 0;
    }

    /// <summary>The value that a music parameter starts with; -1 when the level does not set it.</summary>
    public float GetMusicParameter(string parameterName) => FindMusicParameter(parameterName)?.value ?? -1;

    public int GetMusicLevelIndex() => (int)GetMusicParameter(MusicParameters.LevelIndex);

    public float GetMusicProgression() => GetMusicParameter(MusicParameters.Progression);

    public void SetMusicMusicParameter(string parameterName, float value)
    {
        if (FindMusicParameter(parameterName) is { } parameter)
            parameter.value = value;
        else
            initialMusicParameters.Add(new SerializedParameter { name = parameterName, value = value });
    }

    public void SetMusicLevelIndex(int index) => SetMusicMusicParameter(MusicParameters.LevelIndex, index);

    public void SetMusicProgression(float value) => SetMusicMusicParameter(MusicParameters.Progression, value);

    /// <summary>Hands out the next free exit id.</summary>
    public int GetNewLevelExitId() => newLevelExitId++;

    internal SerializedParameter? FindMusicParameter(string parameterName) =>
        initialMusicParameters.Find(parameter => parameter.name == parameterName);
}
