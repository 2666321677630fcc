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

    // A colour chosen out of sight is never missed, so it listens only in sight. One that comes into sight never painted
    // takes a colour at once, as those in sight have theirs, rather than its plain one until the next sub-beat.
    protected override void OnEnable()
    {
        ListenInSight(AudioManager.OnSubBeat, SubBeatListener);
        if (!HasPainted && MayBeSeen)
            Paint(Choose());
    }

    protected override void OnFrame()
    {
        if (everyFrame)
            Paint(Choose());
    }
}
