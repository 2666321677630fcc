namespace Lumenfold;

/// <summary>A block that switches one of its level's timelines, on the beat after a figure arrives on it.</summary>
public abstract class TriggerTimelineBase : BlockComponent, ITriggerable, ISerializableLevelObject
{
    /// <summary>Raised on the beat on which a switch acts, just before it does.</summary>
    public static readonly Signal<TriggerTimelineBase> OnTimelineChange = new();

    /// <summary>The id of the timeline that it switches.</summary>
    public int TargetTimelineIndex { get; private set; }

    public void Trigger(PlayerBehavior player)
    {
        if (levelObjectHandler is not { } level)
            return;

        // Each touch has a listener of its own: two touches act twice, and do so even if the block's frame has gone by then.
        level.OnBeatLocal.Add(ActOnce);

        void ActOnce(AudioManager.TimelineInfo beat)
        {
            level.OnBeatLocal.Remove(ActOnce);
            OnTimelineChange.Raise(this);
            Action(level);
        }
    }

    public void SetData(string data)
    {
        if (NumberText.TryRead(data, out int timelineId))
            TargetTimelineIndex = timelineId;
    }

    public string GetData() => NumberText.Write(TargetTimelineIndex);

    protected abstract void Action(LevelObjectHandler level);
}
