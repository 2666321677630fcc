namespace Lumenfold;

/// <summary>Takes a timeline out of the level.</summary>
public sealed class TriggerTimelineOff : TriggerTimelineBase
{
    protected override void Action(LevelObjectHandler level) => level.SetTimelineState(TargetTimelineIndex, false);
}
