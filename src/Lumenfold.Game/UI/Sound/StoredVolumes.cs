namespace Lumenfold;

/// <summary>Brings the player's volumes into force at start-up, before any slider has been shown.</summary>
public sealed class StoredVolumes : Component
{
    public const string MusicPreference = "AudioMusicVolume";
    public const float Default = 1;

    protected override void OnEnable()
    {
        // A menu's background loop takes a volume that was never stored for silence.
        if (!Host.Preferences.Has(AudioManager.SfxVolumePreference))
            Host.Preferences.SetFloat(AudioManager.SfxVolumePreference, Default);

        AudioManager.Instance.SetParameter(MusicParameters.Volume, Host.Preferences.GetFloat(MusicPreference, Default));
    }
}
