/*
 * Holds one split shape and keeps it in the palette's list while the level names a dark palette.
 * UpdateFor adds or removes it on enabling and whenever a level starts to load. Each frame moves
 * the shape to the figure and eases lerpedRadius towards the shared Radius, and Action turns that
 * into the pulsing radius.
 */
namespace Lumenfold;

/// <summary>In a dark level, the circle of light around a figure: it shows the level's own palette.</summary>
public sealed class PlayerDarkModeBehaviour : OnRhythmPeriodic
{
    private const float lerpSpeed = 10;

    private static readonly PerRun<float> radius = new(() => 20);

    private readonly PaletteBehaviour.SplitShape shape = new();
    private float lerpedRadius;

    /// <summary>The size of every figure's circle.</summary>
    public static float Radius
    {
        get => radius.Value;
        set => radius.Value = value;
    }

    protected override void OnEnable()
    {
        Listen(GameManager.OnLevelLoadingStarted, (_, targetId, _) => UpdateFor(targetId));
        Listen(PaletteChangeOnEnable.OnBasePaletteChange, name => shape.paletteName = name);
        UpdateFor(GameManager.Instance.CurrentLevelId);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The share closes a fifth of the gap in a frame of 0.02 seconds, so a new Radius is
        // approached gradually.
        lerpedRadius = Maths.Lerp(lerpedRadius, Radius, lerpSpeed * Time.Delta);
        shape.position = Transform.Position;
    }

    protected override void OnDisable() => PaletteBehaviour.IfPresent?.splitShapes.Remove(shape);

    /// <summary>
    /// A value of 0 gives the eased radius itself, and 1 gives 1.2 times that.
    /// </summary>
    protected override void Action(float value) => shape.radius = (value / 5 + 1) * lerpedRadius;

    private void UpdateFor(string? levelId)
    {
        if (LevelDataHandler.GetLevelData(levelId) is not { } level)
        {
            Log.Warning("No current level");
            return;
        }

        Log.Info("Updating for level {0}", level.id);
        // A level without a dark palette name needs no circle, so one left from the level before
        // is taken out.
        if (level.darkPaletteName.Length == 0)
        {
            PaletteBehaviour.Instance.splitShapes.Remove(shape);
            return;
        }

        Log.Info("basePalette is {0}", level.basePaletteName);
        (shape.paletteName, shape.radius) = (level.basePaletteName, Radius);
        PaletteBehaviour.Instance.Show(shape);
    }
}
