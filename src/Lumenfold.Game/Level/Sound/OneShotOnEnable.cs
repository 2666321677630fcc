namespace Lumenfold;

/// <summary>Plays its sound whenever it is shown while the music runs.</summary>
public sealed class OneShotOnEnable : SoundBlock
{
    protected override void OnEnable()
    {
        if (AudioManager.Instance.IsPlaying())
            Play();
    }
}
