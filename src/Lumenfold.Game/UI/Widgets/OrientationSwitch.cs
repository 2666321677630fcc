/*
 * Applies the screen's orientation when enabled, and again on a frame where it differs from the
 * one last applied. Subclasses override Switch to change how the two elements trade places.
 */
namespace Lumenfold;

/// <summary>Keeps one element active on a wide screen, and another on a tall one.</summary>
public class OrientationSwitch : Component
{
    public SceneObject? LandscapeParent;
    public SceneObject? PortraitParent;

    private bool m_portrait;

    protected override void OnEnable() => Apply();

    protected override void OnFrame()
    {
        if (m_portrait != Host.Display.IsPortrait)
            Apply();
    }

    protected virtual void Switch(SceneObject from, SceneObject to)
    {
        to.SetActive(true);
        from.SetActive(false);
    }

    private void Apply()
    {
        m_portrait = Host.Display.IsPortrait;
        // With either element unset nothing switches, though the orientation already counts as
        // applied.
        if (LandscapeParent is not null && PortraitParent is not null)
            Switch(m_portrait ? LandscapeParent : PortraitParent, m_portrait ? PortraitParent : LandscapeParent);
    }
}
