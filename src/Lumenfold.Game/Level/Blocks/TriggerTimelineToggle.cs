namespace Lumenfold;

/// <summary>Switches a timeline on when it is off, and off when it is on.</summary>
public sealed class TriggerTimelineToggle : TriggerTimelineBase
{
    protected override void Action(LevelObjectHandler level) => level.ToggleTimelineState(TargetTimelineIndex);
}
