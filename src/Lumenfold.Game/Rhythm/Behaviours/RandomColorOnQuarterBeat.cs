namespace Lumenfold;

/// <summary>A new colour of its own on every sub-beat, or in every frame.</summary>
public sealed class RandomColorOnQuarterBeat : RandomColor
{
    /// <summary>Kept, since a block subscribes anew whenever its frame comes up.</summary>
    private Action<AudioManager.TimelineInfo> SubBeatListener => field ??= _ =>
    {
        if (MayBeSeen)
            Paint(Choose());
    };

    // A colour chosen out of sight is never missed, so it listens only in sight.
    protected override void OnEnable() => ListenInSight(AudioManager.OnSubBeat, SubBeatListener);

    protected override void OnFrame()
    {
        if (everyFrame)
            Paint(Choose());
    }
}
