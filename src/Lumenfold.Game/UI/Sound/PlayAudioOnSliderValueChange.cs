/*
 * Plays eventRef on each change of the slider on its object, provided an AudioManager exists.
 */
namespace Lumenfold;

public sealed class PlayAudioOnSliderValueChange : Component
{
    public string eventRef = "";

    protected override void OnEnable() =>
        Listen(Object.Require<Slider>().Changed, _ => AudioManager.IfPresent?.PlayOneShot(eventRef));
}
