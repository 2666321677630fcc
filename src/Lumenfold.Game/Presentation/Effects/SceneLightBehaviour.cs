/*
 * On its first frame, looks up the current level's data and copies its light colour and intensity
 * to the Light on the same object; a level that does not override the light setup leaves the light
 * as it is.
 */
namespace Lumenfold;

/// <summary>Sets its light as the scene's first level asks.</summary>
public sealed class SceneLightBehaviour : Component
{
    protected override void OnFirstFrame()
    {
        string? id = GameManager.Instance.CurrentLevelId;
        if (LevelDataHandler.GetLevelData(id) is not { } level)
        {
            Log.Error("Could not load level data with id {0}", id);
            return;
        }

        if (!level.overrideLightSetup)
            return;

        var light = Object.Require<Light>();
        (light.Color, light.Intensity) = (level.lightSetup.sceneLightColor, level.lightSetup.sceneLightIntensity);
    }
}
