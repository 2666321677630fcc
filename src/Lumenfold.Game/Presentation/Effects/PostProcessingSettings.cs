/*
 * Reads four effect switches from integer preferences and copies them into the main camera's
 * post-processing profile. SetInitialSettings applies all four at once, and does nothing without a
 * main camera or profile; the antiAliasing setter changes one switch later, in both the preference
 * and the live profile.
 */
namespace Lumenfold;

/// <summary>The main camera's effects, as the preferences switch them.</summary>
public static class PostProcessingSettings
{
    public static bool ambientOcclusion => IsOn("ambientOcclusion");

    public static bool antiAliasing
    {
        get => IsOn("antiAliasing");
        set
        {
            Host.Preferences.SetInt("antiAliasing", value ? 1 : 0);
            Profile?.AntiAliasing = value;
        }
    }

    public static bool bloom => IsOn("bloom");

    public static bool motionBlur => IsOn("motionBlur");

    private static PostProcessingProfile? Profile => Camera.Main?.PostProcessing;

    public static void SetInitialSettings()
    {
        if (Profile is not { } profile)
            return;

        profile.AmbientOcclusion = ambientOcclusion;
        profile.AntiAliasing = antiAliasing;
        profile.Bloom = bloom;
        profile.MotionBlur = motionBlur;
    }

    /// <summary>
    /// Any value of 1 or more counts as on; zero and negative values count as off.
    /// </summary>
    private static bool IsOn(string key) => Host.Preferences.GetInt(key) > 0;
}
