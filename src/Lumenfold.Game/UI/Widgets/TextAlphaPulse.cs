namespace Lumenfold;

/// <summary>Lets its label fade in and out.</summary>
public sealed class TextAlphaPulse : Component
{
    /// <summary>In radians a second.</summary>
    public float frequency = 1;

    protected override void OnFrame()
    {
        var text = Object.Require<Label>();
        text.Color = text.Color.WithAlpha((float)(Math.Sin(Time.Real * frequency) + 1) * 0.5f);
    }
}
