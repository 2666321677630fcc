/*
 * Matches the editor's state against a list of cases in each late frame, and shows the text of the
 * first that fits.
 */
namespace Lumenfold;

/// <summary>A line that says what the editor is about to do, for someone who has read nothing.</summary>
public sealed class LevelEditorUIAdvice : LevelEditorUIElement
{
    private string shown = "";

    protected override void OnLateFrame()
    {
        // The order is the priority: a drag on a repeated frame still gets the drag advice. While
        // no editor is set, only the last case matches.
        string advice = LevelEditorRef switch
        {
            { IsPlacingDrag: true } or { IsRemovingDrag: true } or { IsSelectingDrag: true } => "EDITOR_ADVICE_DRAG",
            { IsOnRepeatedFrame: true } => "EDITOR_ADVICE_REPEAT",
            { CurrentObjectsToPlace.Count: > 0 } => "EDITOR_ADVICE_STAMP",
            { IsReadyToUpload: true, IsDirty: true } => "EDITOR_ADVICE_TESTED",
            { CurrentObjectTypeId: (int)BlockType.Pickup } => "EDITOR_ADVICE_PICKUP",
            { CurrentTimeline: > 0 } => "EDITOR_ADVICE_DYNAMIC",
            { CurrentObjectTypeId: (int)BlockType.Ground, CursorCell.Y: not 0 } => "EDITOR_ADVICE_HEIGHT",
            _ => "EDITOR_ADVICE_GOAL",
        };
        // The key is set only when the advice changes, not in every frame.
        if (advice != shown)
            ShowKey(shown = advice);
    }
}
