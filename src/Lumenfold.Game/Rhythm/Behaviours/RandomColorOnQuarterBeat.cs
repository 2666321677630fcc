namespace Lumenfold;

/// <summary>A new colour of its own on every sub-beat, or in every frame.</summary>
public sealed class RandomColorOnQuarterBeat : RandomColor
{
    protected override void OnEnable() => Listen(AudioManager.OnSubBeat, _ =>
    {
        if (MayBeSeen)
            Paint(Choose());
    });

    protected override void OnFrame()
    {
        if (everyFrame)
            Paint(Choose());
    }
}
