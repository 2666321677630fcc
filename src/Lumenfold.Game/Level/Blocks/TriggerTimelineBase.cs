namespace Lumenfold;

/// <summary>A block that switches one of its level's timelines, on the beat after a figure arrives on it.</summary>
public abstract class TriggerTimelineBase : BlockComponent, ITriggerable, ISerializableLevelObject
{
    /// <summary>Raised on the beat on which a switch acts, just before it does.</summary>
    public static readonly Signal<TriggerTimelineBase> OnTimelineChange = new();

    /// <summary>The id of the timeline that it switches.</summary>
    public int TargetTimelineIndex { get; private set; }

    // Two touches act twice, and do so even if the block's frame has gone by the beat.
    public void Trigger(PlayerBehavior player) => levelObjectHandler?.DoOnNextBeat(level =>
    {
        OnTimelineChange.Raise(this);
        Action(level);
    });

    public void SetData(string data)
    {
        if (NumberText.TryRead(data, out int timelineId))
            TargetTimelineIndex = timelineId;
    }

    public string GetData() => NumberText.Write(TargetTimelineIndex);

    protected abstract void Action(LevelObjectHandler level);
}
