namespace Lumenfold;

/// <summary>Shows another palette around its block. Its data is "palette|radius|phase".</summary>
public sealed class CircleSplitLevelObject : EasedSplitCircle, ISerializableLevelObject
{
    private const float Gone = 0.001f;

    private float? initialRadiusFromLevelData;

    public string PaletteName => shape.paletteName ?? "";

    /// <summary>The radius that it eases towards. A negative one is ignored.</summary>
    public float Radius
    {
        get => radius;
        set => radius = value < 0 ? radius : value;
    }

    private float FullRadius => initialRadiusFromLevelData ??= radius;

    public void SetData(string data)
    {
        if (data.Split('|') is not [var palette, var size, var phase])
        {
            Log.Info("Not enough data!");
            return;
        }

        shape.paletteName = palette;
        if (NumberText.TryRead(size, out float read))
            initialRadiusFromLevelData = Radius = read;

        if (!NumberText.TryRead(phase, out phaseOffset))
            Log.Error("Could not parse phase offset from levelData");
    }

    // Not the radius of the moment, which is 0 while the block's frame is hidden.
    public string GetData() => string.Join('|', PaletteName, NumberText.Write(FullRadius), NumberText.Write(phaseOffset));

    protected override void OnEnable() => GrowTo(FullRadius);

    protected override void OnDisable() => StartFadeOut();

    protected override IEnumerable<Wait> FadeOut()
    {
        Radius = 0;
        while (lerpedRadius > Gone)
        {
            OnFrame();
            yield return Wait.NextFrame;
        }

        PaletteBehaviour.Instance.splitShapes.Remove(shape);
    }
}
