namespace Lumenfold;

// The boxes that are dragged out while a tool's button is held. A drag is under way for as long as its box exists.
public sealed partial class RuntimeLevelEditor
{
    private Vector3 onButtonDownCursorPosition;
    private Transform? placingGridTransform;
    private Transform? removingGridTransform;
    private Transform? selectingGridTransform;

    public Transform? PlacingGridTransform => placingGridTransform;

    public Transform? RemovingGridTransform => removingGridTransform;

    public Transform? SelectingGridTransform => selectingGridTransform;

    public bool IsPlacingDrag => PlacingGridTransform is not null;

    public bool IsRemovingDrag => RemovingGridTransform is not null;

    public bool IsSelectingDrag => SelectingGridTransform is not null;

    /// <summary>The cell where the latest drag began, in the level's own space.</summary>
    private Vector3 DragStartCell => onButtonDownCursorPosition - Root;

    /// <returns>Whether the drag was under way.</returns>
    private static bool EndDrag(ref Transform? box)
    {
        if (box is null)
            return false;

        box.Object.DestroyNow();
        box = null;
        return true;
    }

    private void BeginDrag(ref Transform? box, Template template)
    {
        onButtonDownCursorPosition = currentCursorPosition;
        box ??= template.Instantiate().Transform;
        StretchDrags();
    }

    private void StretchDrags()
    {
        Stretch(placingGridTransform);
        Stretch(removingGridTransform);
        Stretch(selectingGridTransform);
    }

    /// <summary>A box covers its cells as seen from above, and is one cell high half-way between the corners.</summary>
    private void Stretch(Transform? box)
    {
        var way = currentCursorPosition - onButtonDownCursorPosition;
        box?.Position = onButtonDownCursorPosition + way / 2;
        box?.LocalScale = (Vector3.Abs(way) + Vector3.One) with { Y = 1 };
    }

    private void EndDrags()
    {
        EndDrag(ref placingGridTransform);
        EndDrag(ref removingGridTransform);
        EndDrag(ref selectingGridTransform);
    }

    /// <summary>Behind a menu the release would go unseen, and the box would stay for ever.</summary>
    private void AbandonDrags()
    {
        if (IsSelectingDrag)
            TakeGhost();

        EndDrags();
    }
}
