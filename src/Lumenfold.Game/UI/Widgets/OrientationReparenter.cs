namespace Lumenfold;

/// <summary>Switches between two elements with the orientation, and moves its own under the active one.</summary>
public sealed class OrientationReparenter : OrientationSwitch
{
    protected override void Switch(SceneObject from, SceneObject to)
    {
        // It moves while both are active, so that it is never disabled on the way.
        to.SetActive(true);
        Object.Require<UIRect>().MoveUnder(to.Transform);
        from.SetActive(false);
    }
}
