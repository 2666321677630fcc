namespace Lumenfold;

/// <summary>A new colour on every beat, the same for all. With <c>everyFrame</c> it only follows the others.</summary>
public sealed class RandomColorOnBeat : RandomColor
{
    private static readonly PerRun<(Color Color, ulong Clock)> chosen = new();

    public bool IncludeChildren = true;

    /// <summary>The colour of the current beat.</summary>
    public static Color color => chosen.Value.Color;

    protected override bool PaintsChildren => IncludeChildren;

    protected override void OnEnable() => Listen(AudioManager.OnBeat, OnBeat);

    protected override void OnFrame()
    {
        if (everyFrame)
            Paint(color);
    }

    private void OnBeat(AudioManager.TimelineInfo beat)
    {
        if (!everyFrame && (beat.dspClock != chosen.Value.Clock || color == Color.Clear))
            chosen.Value = (Choose(), beat.dspClock);

        Paint(color);
    }
}
