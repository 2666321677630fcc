namespace Lumenfold.Engine.UI;

/// <summary>A control that can hold the focus, and hand it on to its neighbours.</summary>
public class Selectable : UIComponent, ISelectListener, IMoveListener
{
    private const float FocusSeconds = 0.07f;

    private double focusChangedAt = double.NegativeInfinity;

    /// <summary>The control's own switch. Without it, the control is drawn faint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False for a control that only answers the pointer, and leaves the focus where it is.</summary>
    public bool TakesFocus { get; init; } = true;

    public Navigation Navigation { get; set; }

    public bool IsSelected => Host.Selection.Selected == Object;

    /// <summary>Whether it answers now: it is enabled and interactable, and no canvas group locks it.</summary>
    public bool IsUsable => IsActiveAndEnabled && Interactable && CanvasGroup.Allows(Object);

    /// <summary>
    /// Whether the focus may come here: automatic navigation and the pointer pass over a control that cannot take it.
    /// </summary>
    public bool CanTakeFocus => TakesFocus && IsUsable;

    internal float FocusLevel
    {
        get
        {
            float progress = Maths.Clamp01((float)(Time.Real - focusChangedAt) / FocusSeconds);
            return IsSelected ? progress : 1 - progress;
        }
    }

    /// <summary>Gives the object the focus at once, whether or not it <see cref="CanTakeFocus"/>: the caller decides.</summary>
    public void Select() => Host.Selection.Select(Object);

    /// <summary>The control that its navigation leads to in a direction.</summary>
    public Selectable? Neighbour(MoveDirection direction) =>
        Navigation[direction].IfAlive()
            ?? (Navigation.Mode == NavigationMode.Automatic ? Neighbours.Find(this, direction) : null);

    public virtual void OnSelect() => focusChangedAt = Time.Real;

    public virtual void OnDeselect() => focusChangedAt = Time.Real;

    /// <summary>
    /// Hands the focus to the neighbour in that direction, or, with none that is enabled, tells the nearest
    /// <see cref="IMoveAtEdgeListener"/> above.
    /// </summary>
    public virtual void OnMove(MoveDirection direction)
    {
        if (Neighbour(direction) is { IsActiveAndEnabled: true } next)
            next.Select();
        else
            Object.GetInParents<IMoveAtEdgeListener>()?.OnMoveAtEdge(this, direction);
    }
}
