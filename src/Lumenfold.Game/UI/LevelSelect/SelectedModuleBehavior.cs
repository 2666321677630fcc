namespace Lumenfold;

/// <summary>Enabled on the selected module: it shows the mark, and brightens the panel on the beat.</summary>
public sealed class SelectedModuleBehavior : OnRhythmPeriodic
{
    public Image PanelRenderer = null!;
    public SceneObject mark = null!;

    private Color m_originalColor;

    protected override void OnEnable()
    {
        m_originalColor = PanelRenderer.Color;
        mark.SetActive(true);
    }

    protected override void OnDisable()
    {
        PanelRenderer.Color = m_originalColor;
        mark.SetActive(false);
    }

    protected override void Action(float value)
    {
        var color = new Vector3(m_originalColor.R, m_originalColor.G, m_originalColor.B);
        PanelRenderer.Color = new Vector4(Vector3.Min(Vector3.One, color + Vector3.Normalize(color) * value), 1);
    }
}
