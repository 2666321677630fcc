namespace Lumenfold.Engine.UI;

/// <summary>A component that has a say in the layout of its canvas, which is worked out again only after a change.</summary>
public abstract class UIComponent : Component
{
    /// <summary>The rectangle on the same object.</summary>
    public UIRect Rect => field ??= Object.Require<UIRect>();

    public Canvas? Canvas => Object.GetInParents<Canvas>();

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    protected void InvalidateLayout() => Canvas?.MarkLayoutStale();

    protected void SetForLayout<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;

        current = value;
        if (IsActiveAndEnabled)
            InvalidateLayout();
    }
}
