namespace Lumenfold;

/// <summary>Shows the settings that matter for a run: the input margin, the tempo, and whether the speed is fixed.</summary>
public sealed class SpeedrunOverlay : Singleton<SpeedrunOverlay>
{
    public Label m_text = null!;

    private (int Margin, int Tempo, string? Speed) shown;

    public UISlideIn Slide => Object.Require<UISlideIn>();

    protected override void OnFrame()
    {
        var settings = (
            Margin: (int)MathF.Round((Host.Preferences.GetFloat(PlayerBehavior.InputMarginPreference, 1) - 1) * 10),
            Tempo: AudioManager.Instance.BPMPercent,
            Speed: Host.Preferences.GetInt(PlayerBehavior.FixedSpeedPreference) > 0
                ? Host.Localiser["MENU_OPTION_FIXEDPLAYERSPEED"]
                : "");
        if (settings == shown)
            return;

        shown = settings;
        m_text.Text = NumberText.Format("{0}/{1}% {2}", settings.Margin, settings.Tempo, settings.Speed);
    }
}
