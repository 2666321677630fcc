/*
 * Carries out the three tools on the level through LevelObjectHandler. A Begin method opens a drag
 * with the tool's own grid, and its Finish method acts only if EndDrag confirms that drag, so a
 * release without one does nothing. Placing and removing end in NoteEdit; selecting leaves the
 * level as it is and only changes what the cursor carries.
 */
namespace Lumenfold;

// Placing, deleting and selecting. Each begins with a press, and acts on the box dragged out by the time of the release.
public sealed partial class RuntimeLevelEditor
{
    private void BeginPlacing()
    {
        if (!HasStamp)
        {
            BeginDrag(ref placingGridTransform, config.placingGridTemplate);
            return;
        }

        // A stamp is placed on the press itself. No drag is begun, so the release that follows
        // places nothing more.
        levelObjectHandler.PlaceObjects(
            sampledObjectIds, sampledObjectPositions, CursorCell, CurrentTimeline, CurrentFrame, config.lockedTimelineIds);
        NoteEdit(Sounds.MenuSubmit);
    }

    private void FinishPlacing()
    {
        if (!EndDrag(ref placingGridTransform))
            return;

        levelObjectHandler.PlaceObjects(
            currentObjectTypeId, DragStartCell, CursorCell, CurrentTimeline, CurrentFrame, config.lockedTimelineIds);
        NoteEdit(Sounds.MenuSubmit);
    }

    private void BeginRemoving() => BeginDrag(ref removingGridTransform, config.removingGridTemplate);

    private void FinishRemoving()
    {
        if (!EndDrag(ref removingGridTransform))
            return;

        levelObjectHandler.RemoveObjects(DragStartCell, CursorCell, CurrentTimeline, CurrentFrame);
        NoteEdit(Sounds.MenuClose);
    }

    private void BeginSelecting()
    {
        // Other drags end first, so that their releases cannot edit the level in the middle of a
        // selection.
        EndDrags();
        BeginDrag(ref selectingGridTransform, config.selectingGridTemplate);
        RemoveSelectedObjects();
    }

    private void FinishSelecting()
    {
        if (!EndDrag(ref selectingGridTransform))
            return;

        // The two arrays run in parallel: one id and one offset from the cursor for each block of
        // the stamp.
        levelObjectHandler.SelectObjects(
            DragStartCell, CursorCell, CurrentTimeline, CurrentFrame, out sampledObjectIds, out sampledObjectPositions);
        InstantiateSelectedObjects();
        // An empty box gives no stamp, and the cursor gets its single ghost back.
        if (HasStamp)
            CurrentObjectToPlace = null;
        else
            TakeGhost();

        AudioManager.Instance.PlayOneShot(Sounds.MenuSlider);
    }

    private void NoteEdit(string sound)
    {
        // Runs after the edit, so that blocks just placed are numbered too.
        NumberPickups();
        SetDirty();
        AudioManager.Instance.PlayOneShot(sound);
    }

    /// <summary>Pickups of one id vanish together. Only those in one cell, on several frames, share theirs.</summary>
    private void NumberPickups()
    {
        // Hidden pickups count as well, since a twin may belong to a frame that is not showing.
        // Ghosts have no parent and stay out.
        var byCell = Object.GetAllInChildren<CollectablePickup>(includeInactive: true)
            .GroupBy(pickup => pickup.Object.Require<LevelObject>().InitialLocalPositionInLevel);
        // Ids are dealt anew from 1: two twins in the first cell both get 1, and a pickup in the
        // next cell gets 2.
        foreach (var (index, twins) in byCell.Index())
        {
            foreach (var pickup in twins)
                pickup.pickupId = index + 1;
        }
    }
}
