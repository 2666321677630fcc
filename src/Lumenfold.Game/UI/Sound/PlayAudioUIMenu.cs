/*
 * Runs a menu's background loop from enable to disable, and plays the closing sound even if there
 * was no loop.
 */
namespace Lumenfold;

/// <summary>The sounds of a menu. Only one with a background loop has an opening sound.</summary>
public sealed class PlayAudioUIMenu : Component
{
    public string bgmEventRef = "";
    public string sfxOpenEventRef = "";
    public string sfxCloseEventRef = "";

    private EventInstance? background;

    protected override void OnEnable()
    {
        if (bgmEventRef.Length == 0)
            return;

        background = Host.Audio.CreateInstance(bgmEventRef);
        background.Start();
        AudioManager.IfPresent?.PlayOneShot(sfxOpenEventRef);
    }

    /// <summary>
    /// The stored volume is read every frame, so a change made while the menu is open reaches the
    /// running loop.
    /// </summary>
    protected override void OnFrame() => background?.SetParameter(
        AudioManager.SfxVolumeParameter, Host.Preferences.GetFloat(AudioManager.SfxVolumePreference));

    protected override void OnDisable()
    {
        background?.Stop(fadeOut: true);
        background?.Release();
        background = null;
        // An unloading scene disables the menu too, but then the closing sound is left out.
        if (!Host.Scenes.IsUnloading)
            AudioManager.IfPresent?.PlayOneShot(sfxCloseEventRef);
    }
}
