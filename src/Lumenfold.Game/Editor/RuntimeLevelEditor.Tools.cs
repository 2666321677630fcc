namespace Lumenfold;

// Placing, deleting and selecting. Each begins with a press, and acts on the box dragged out by the time of the release.
public sealed partial class RuntimeLevelEditor
{
    private DragBox? placingDrag;
    private DragBox? removingDrag;
    private DragBox? selectingDrag;

    public bool IsPlacingDrag => placingDrag is not null;

    public bool IsRemovingDrag => removingDrag is not null;

    public bool IsSelectingDrag => selectingDrag is not null;

    public Transform? PlacingGridTransform => placingDrag?.Transform;

    /// <summary>Ends a drag, and takes its box away.</summary>
    /// <returns>The cell where it began, in the level's own space; none when it was not under way.</returns>
    private Vector3? EndDrag(ref DragBox? drag)
    {
        var start = drag?.Start - Root;
        drag?.Transform.Object.DestroyNow();
        drag = null;
        return start;
    }

    private void BeginDrag(ref DragBox? drag, Template box)
    {
        EndDrag(ref drag);
        drag = new DragBox(box, currentCursorPosition);
    }

    private void EndDrags()
    {
        EndDrag(ref placingDrag);
        EndDrag(ref removingDrag);
        EndDrag(ref selectingDrag);
    }

    /// <summary>Behind a menu the release would go unseen, and the box would stay for ever.</summary>
    private void AbandonDrags()
    {
        if (IsSelectingDrag)
            TakeGhost();

        EndDrags();
    }

    private void BeginPlacing()
    {
        if (!HasStamp)
        {
            BeginDrag(ref placingDrag, config.placingGridTemplate);
            return;
        }

        levelObjectHandler.PlaceObjects(
            sampledObjectIds, sampledObjectPositions, CursorCell, CurrentTimeline, CurrentFrame, config.lockedTimelineIds);
        NoteEdit(Sounds.MenuSubmit);
    }

    private void FinishPlacing()
    {
        if (EndDrag(ref placingDrag) is not { } start)
            return;

        levelObjectHandler.PlaceObjects(
            currentObjectTypeId, start, CursorCell, CurrentTimeline, CurrentFrame, config.lockedTimelineIds);
        NoteEdit(Sounds.MenuSubmit);
    }

    private void FinishRemoving()
    {
        if (EndDrag(ref removingDrag) is not { } start)
            return;

        levelObjectHandler.RemoveObjects(start, CursorCell, CurrentTimeline, CurrentFrame);
        NoteEdit(Sounds.MenuClose);
    }

    private void BeginSelecting()
    {
        EndDrags();
        BeginDrag(ref selectingDrag, config.selectingGridTemplate);
        RemoveSelectedObjects();
    }

    private void FinishSelecting()
    {
        if (EndDrag(ref selectingDrag) is not { } start)
            return;

        levelObjectHandler.SelectObjects(
            start, CursorCell, CurrentTimeline, CurrentFrame, out sampledObjectIds, out sampledObjectPositions);
        InstantiateSelectedObjects();
        if (HasStamp)
            CurrentObjectToPlace = null;
        else
            TakeGhost();

        AudioManager.Instance.PlayOneShot(Sounds.MenuSlider);
    }

    private void NoteEdit(string sound)
    {
        NumberPickups();
        SetDirty();
        AudioManager.Instance.PlayOneShot(sound);
    }

    /// <summary>Pickups of one id vanish together. Only those in one cell, on several frames, share theirs.</summary>
    private void NumberPickups()
    {
        var byCell = Object.GetAllInChildren<CollectablePickup>(includeInactive: true)
            .GroupBy(pickup => pickup.Object.Require<LevelObject>().InitialLocalPositionInLevel);
        foreach (var (index, twins) in byCell.Index())
        {
            foreach (var pickup in twins)
                pickup.pickupId = index + 1;
        }
    }
}
