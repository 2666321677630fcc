namespace Lumenfold.Engine.UI;

/// <summary>A component that has a say in the layout of its canvas, which is worked out again only after a change.</summary>
public abstract class UIComponent : Component
{
    /// <summary>The rectangle on the same object.</summary>
    public UIRect Rect => field ??= Object.Require<UIRect>();

    /// <summary>The nearest canvas at or above the object, searched for on every read; null outside any.</summary>
    public Canvas? Canvas => Object.GetInParents<Canvas>();

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    /// <summary>Has the canvas lay out again before it is next measured or drawn.</summary>
    protected void InvalidateLayout() => Canvas?.MarkLayoutStale();

    /// <summary>
    /// Sets a field that the layout reads, and lays out again only if it changed while the component is enabled.
    /// </summary>
    protected void SetForLayout<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;

        current = value;
        if (IsActiveAndEnabled)
            InvalidateLayout();
    }
}
