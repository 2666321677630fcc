namespace Lumenfold;

/// <summary>Keeps its image in the main camera's background colour.</summary>
public sealed class ApplyCameraBackgroundColor : Component
{
    private Image Image => field ??= Object.Require<Image>();

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
            Image.Color = camera.BackgroundColor;
    }
}
