/*
 * Turns one pointer into focus, clicks, drags and scrolling. SelectionSystem calls Update while
 * input is not spent; a touch takes precedence over the mouse, and either reaches Follow as a
 * position and two flags. Follow then calls Press, Drag or Release. Press stores the target, its
 * canvas and the listener that took the press, which the later steps rely on until Forget clears
 * them.
 */
namespace Lumenfold.Engine.UI;

/// <summary>Follows the mouse or the first finger: hovering selects, a click submits, a drag slides or scrolls.</summary>
internal sealed class PointerTracker(SelectionSystem selection)
{
    private const float DragThreshold = 12;
    private const float UnitsPerNotch = 64;

    private SceneObject? pressed;
    /// <summary>
    /// Set together with the pressed object, so it is not null while there is one.
    /// </summary>
    private Canvas? canvas;
    private IDragListener? dragged;
    private Vector2 lastPoint;
    private bool isScrolling;

    public void Forget() => (pressed, canvas, dragged, isScrolling) = (null, null, null, false);

    public void Update()
    {
        if (Host.Input.Touches is [var touch, ..])
        {
            Follow(touch.Position, touch.Phase == TouchPhase.Began, touch.Phase != TouchPhase.Ended);
            return;
        }

        var mouse = Host.Input.Mouse;
        if (mouse.Scroll.Y != 0)
            Host.Canvases.Pick(mouse.Position)?.GetInParents<ScrollView>()?.ScrollBy(-mouse.Scroll.Y * UnitsPerNotch);

        // A pointer that only passes by must not interrupt typing.
        if (mouse.Moved && pressed is null && !Host.Input.Keyboard.TextEntry)
            Focus(Host.Canvases.Pick(mouse.Position));

        Follow(mouse.Position, mouse.WasPressed(MouseButton.Left), mouse.IsHeld(MouseButton.Left));
    }

    private void Follow(Vector2 position, bool wentDown, bool isDown)
    {
        if (pressed is { ActiveInHierarchy: false })
            Forget();

        if (wentDown)
            Press(position);
        else if (pressed is not null && isDown)
            Drag(pressed, canvas!.ToCanvas(position));
        else if (pressed is not null)
            Release(pressed, position);
    }

    private void Press(Vector2 position)
    {
        Forget();
        if (Host.Canvases.Pick(position) is not { } target)
            return;

        Focus(target);
        (pressed, canvas) = (target, target.GetInParents<Canvas>()!);
        lastPoint = canvas.ToCanvas(position);
        // A listener that declines the press is not kept, so the press can still scroll or click.
        dragged = target.Get<IDragListener>() is { } listener && listener.OnPress(lastPoint) ? listener : null;
    }

    private void Drag(SceneObject target, Vector2 point)
    {
        dragged?.OnDrag(point);
        if (dragged is not null || target.GetInParents<ScrollView>() is not { } view)
            return;

        // Once past the threshold, it keeps scrolling until the press is forgotten, however small
        // the moves. From y 100, a move to 90 does nothing, but one to 87 scrolls by the whole 13.
        isScrolling |= MathF.Abs(point.Y - lastPoint.Y) > DragThreshold;
        if (isScrolling)
        {
            view.ScrollBy(lastPoint.Y - point.Y);
            lastPoint = point;
        }
    }

    private void Release(SceneObject target, Vector2 position)
    {
        // Settled before Forget, which clears the drag and scroll state read here.
        bool isClick = dragged is null && !isScrolling && Host.Canvases.Pick(position) == target;
        Forget();
        if (isClick)
            selection.Click(target);
    }

    private void Focus(SceneObject? target)
    {
        if (target?.Get<Selectable>() is { CanTakeFocus: true })
            selection.SelectByPointer(target);
    }
}
