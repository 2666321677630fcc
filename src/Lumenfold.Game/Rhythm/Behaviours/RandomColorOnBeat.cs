namespace Lumenfold;

/// <summary>A new colour on every beat, the same for all. With <c>everyFrame</c> it only follows the others.</summary>
public sealed class RandomColorOnBeat : RandomColor
{
    private static readonly PerRun<(Color color, ulong lastClock)> chosen = new();

    public bool IncludeChildren = true;

    /// <summary>The colour of the current beat.</summary>
    public static Color color => chosen.Value.color;

    protected override bool PaintsChildren => IncludeChildren;

    // Shown between beats, or caught up as a camera comes near, it takes the colour that all the others show.
    protected override void OnEnable()
    {
        Listen(AudioManager.OnBeat, OnBeat);
        if (color != Color.Clear)
            Paint(color);
    }

    protected override void OnFrame()
    {
        if (everyFrame)
            Paint(color);
    }

    private void OnBeat(AudioManager.TimelineInfo beat)
    {
        if (!everyFrame && (beat.dspClock != chosen.Value.lastClock || color == Color.Clear))
            chosen.Value = (Choose(), beat.dspClock);

        Paint(color);
    }
}
