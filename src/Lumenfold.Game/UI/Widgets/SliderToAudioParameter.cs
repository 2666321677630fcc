namespace Lumenfold;

/// <summary>Sets a parameter of the music to a slider's value.</summary>
public sealed class SliderToAudioParameter : Component
{
    public Slider? slider;
    public string parameterName = "";

    protected override void OnCreate()
    {
        if ((slider ??= Object.Get<Slider>()) is not null)
            return;

        Log.Warning("{0} has no {1}", this, nameof(Slider));
        Enabled = false;
    }

    protected override void OnEnable()
    {
        // A level may have set the parameter since the slider was last shown.
        slider!.Value = AudioManager.Instance.GetParameter(parameterName) ?? slider.Value;
        Listen(slider.Changed, Apply);
    }

    private void Apply(float value)
    {
        if (parameterName.Length > 0)
            AudioManager.Instance.SetParameter(parameterName, value);
    }
}
