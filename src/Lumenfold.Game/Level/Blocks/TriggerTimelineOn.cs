namespace Lumenfold;

/// <summary>Brings a timeline into the level.</summary>
public sealed class TriggerTimelineOn : TriggerTimelineBase
{
    protected override void Action(LevelObjectHandler level) => level.SetTimelineState(TargetTimelineIndex, true);
}
