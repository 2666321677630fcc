namespace Lumenfold;

/// <summary>Gives its renderer a colour of its own, whatever the palette and the shared material say.</summary>
public sealed class ApplyColorUnlit : Component
{
    public Color color = Color.Clear;

    protected override void OnFirstFrame() => Object.Require<Renderer>().ColorOverride = color;
}
