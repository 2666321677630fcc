/*
 * Grows a circle in the target level's base palette, and bursts it when the transition zone's own
 * exit fires. OnEnable notes the current base palette, which FadeOut later gives to the backdrop.
 * The burst runs as a routine on the palette writer, so while it lasts OnFrame and OnDisable leave
 * the circle to it.
 */
namespace Lumenfold;

/// <summary>The transition zone's window on the next level's colours. It bursts when the zone is left.</summary>
public sealed class TzoneSplitLevelObject : EasedSplitCircle
{
    private const float BurstRadius = 35;
    private const float BurstSeconds = 0.25f;

    /// <summary>The radius that it grows to.</summary>
    public float Radius;

    // The base palette changes as the zone is left. This circle keeps the zone's own around the burst.
    private readonly PaletteBehaviour.SplitShape backdrop = new() { radius = 40 };
    private string? tmpPaletteName;

    protected override void OnEnable()
    {
        Listen(LevelFinishTrigger.OnLevelFinishTrigger, HandleLevelFinish);
        var game = GameManager.Instance;
        string targetId = game.GetTargetLevelIdInTZone();
        Log.Info("CurrentLevelId: {0}, targetId: {1}", game.PrevLevelId, targetId);
        if (LevelDataHandler.GetLevelData(targetId) is not { } target)
            return;

        (shape.paletteName, tmpPaletteName) = (target.basePaletteName, PaletteBehaviour.Instance.basePalette?.Name);
        // GrowTo stops a burst that is still running, which then never reaches its own clean-up,
        // so the backdrop is taken out here.
        PaletteBehaviour.Instance.splitShapes.Remove(backdrop);
        GrowTo(Radius);
    }

    protected override void OnFrame()
    {
        // The base would ease the radius and overwrite the one that the burst sets.
        if (!IsFadingOut)
            base.OnFrame();
    }

    protected override void OnDisable()
    {
        if (!IsFadingOut)
            PaletteBehaviour.IfPresent?.splitShapes.Remove(shape);
    }

    protected override IEnumerable<Wait> FadeOut()
    {
        var palettes = PaletteBehaviour.Instance;
        (backdrop.paletteName, backdrop.position) = (tmpPaletteName, shape.position);
        palettes.Raise(backdrop);
        palettes.Raise(shape);

        float from = shape.radius;
        for (double start = Time.Scaled; Time.Scaled - start < BurstSeconds;)
        {
            // The factor climbs from 0 to about 0.29 (0.5 to the power 1.8) in the quarter second,
            // so a circle of radius 5 ends near 13.6.
            shape.radius = from + (BurstRadius - from) * MathF.Pow(2 * (float)(Time.Scaled - start), 1.8f);
            yield return Wait.NextFrame;
        }

        palettes.splitShapes.Remove(backdrop);
        palettes.splitShapes.Remove(shape);
    }

    private void HandleLevelFinish(string levelId, LevelFinishTrigger exit)
    {
        // The circle is not listed if no target level was found, and then there is nothing to
        // burst.
        if (levelId == GameManager.Instance.CurrentLevelConnectionSheet.TransitionZoneLevelId
            && PaletteBehaviour.Instance.splitShapes.Contains(shape))
            StartFadeOut();
    }
}
