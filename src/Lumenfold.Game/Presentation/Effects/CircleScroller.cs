namespace Lumenfold;

/// <summary>Keeps the rings of its pattern travelling outwards, also while the game is paused.</summary>
public sealed class CircleScroller : Component
{
    public Color[] Colors = new Color[8];

    private RingPattern Rings => field ??= Object.Require<RingPattern>();

    protected override void OnEnable() => Rings.Colors = Colors;

    protected override void OnFrame() => Rings.Time = (float)Time.Real;
}
