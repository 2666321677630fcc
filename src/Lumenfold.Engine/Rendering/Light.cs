namespace Lumenfold.Engine.Rendering;

/// <summary>
/// The scene's light. It falls fully on tops, less on fronts and least on sides. Without one the scene is lit as by a white
/// light of intensity 1, under which a top shows its colour exactly.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// A factor on <see cref="Color"/>. While several lights are enabled, the last one enabled lights the scene.
    /// </summary>
    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => Host.Rendering.Light = this;

    protected override void OnDisable()
    {
        if (Host.Rendering.Light == this)
            Host.Rendering.Light = null;
    }
}
