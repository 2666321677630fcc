/*
 * Turns the player's actions into edits, frame by frame. OnFrame is a chain of gates: frame
 * stepping and the toolbar come first, the rest needs the editor's own UI on top with its input
 * unspent, then comes the switch of mode, and past that only editing goes on. The cursor moves
 * before the tools are read, so a press or release acts on the cell reached in that same frame.
 */
namespace Lumenfold;

// From the editing player's actions to edits.
public sealed partial class RuntimeLevelEditor
{
    private const float QuarterTurn = 90;

    private bool IsEditable => config.CanEditTimeline(CurrentTimeline);

    private ActionState this[string action] => Input.InputPlayer[action];

    protected override void OnFrame()
    {
        var game = GameManager.Instance;
        if (game.IsEditing && !LevelEditorMenu.IsOpen)
            ReadFrameAndToolbar();

        // A release made under another menu is not read here, so an open drag is given up instead
        // of waiting for it.
        if (MenuManager.Instance.TopMenu is not LevelEditorUI || Host.Selection.IsInputSpent)
        {
            AbandonDrags();
            return;
        }

        if (game.IsEditing && this[Actions.ToggleEditor].WasPressed)
            ToPlayMode();
        else if (game.IsPlaying && (this[Actions.ToggleEditor].WasPressed || this[Actions.Pause].WasPressed))
            ToEditMode();

        // Asked again, since ToPlayMode may just have ended editing.
        if (!game.IsEditing)
            return;

        ReadCursor();
        if (IsEditable)
            ReadTools();

        ReadTimeline();
        // IsEditable is worked out afresh, because ReadTimeline may have moved to a locked
        // timeline since the tools were read.
        if (IsEditable)
            ReadFrameTools();

        ReadChoices();
        PulseGhost();
    }

    /// <summary>These two also work while the toolbar is open.</summary>
    private void ReadFrameAndToolbar()
    {
        CurrentFrame += this[Actions.SelectFrame].RepeatStep;
        if (!this[Actions.Toolbar].WasPressed || Host.Selection.IsInputSpent)
            return;

        // Under a picker the toolbar is not the menu to close.
        if (MenuManager.Instance.TopMenu is LevelEditorToolbarMenu)
            LevelEditorToolbarMenu.Hide();
        else if (MenuManager.Instance.TopMenu is LevelEditorUI)
            LevelEditorToolbarMenu.Show();
    }

    private void ReadCursor()
    {
        // An axis at a time, so that the cursor slides along the edge of the volume.
        CurrentCursorPosition += Vector3.Right * this[Actions.MoveHorizontal].RepeatStep;
        CurrentCursorPosition += Vector3.Forward * this[Actions.MoveLateral].RepeatStep;
        CurrentCursorPosition += Vector3.Up * this[Actions.MoveVertical].RepeatStep;

        if (this[Actions.RotateLevel].Negative.WasPressed)
            Turn(-QuarterTurn);

        if (this[Actions.RotateLevel].Positive.WasPressed)
            Turn(QuarterTurn);

        void Turn(float angle)
        {
            // A turn counts as an edit, so NoteEdit takes back the level's readiness for upload.
            Rotate(angle);
            NoteEdit(Sounds.MenuSlider);
        }
    }

    private void ReadTools()
    {
        if (this[Actions.PlaceObject].WasPressed)
            BeginPlacing();

        if (this[Actions.PlaceObject].WasReleased)
            FinishPlacing();

        if (this[Actions.DeleteObject].WasPressed)
            BeginRemoving();

        if (this[Actions.DeleteObject].WasReleased)
            FinishRemoving();

        if (this[Actions.SelectObjects].WasPressed)
            BeginSelecting();

        if (this[Actions.SelectObjects].WasReleased)
            FinishSelecting();
    }

    private void ReadTimeline()
    {
        var timeline = this[Actions.SelectTimeline];
        // Both directions pressed in one frame cancel out: 1 - 1 = 0.
        CurrentTimeline += (timeline.Positive.WasPressed ? 1 : 0) - (timeline.Negative.WasPressed ? 1 : 0);
    }

    private void ReadFrameTools()
    {
        if (this[Actions.AddFrame].WasPressed)
            AddFrame();

        if (this[Actions.DeleteFrame].WasPressed)
            DeleteFrame();
    }

    private void ReadChoices()
    {
        // A step of 0 must not reach the setter: while a stamp is carried there is no ghost, so
        // even an unchanged type would drop the stamp and make one.
        if (this[Actions.SelectObject].RepeatStep is not 0 and var blockStep)
            CurrentObjectTypeId += blockStep;

        CurrentBasePaletteIndex += this[Actions.SelectPalette].RepeatStep;

        // SkipTrack asks for an immediate track change whatever the step, so 0 is kept out. The
        // palette and variation setters ignore an unchanged value by themselves.
        if (this[Actions.SelectMusicTrack].RepeatStep is not 0 and var trackStep)
            SkipTrack(trackStep);

        CurrentMusicProgressionIndex += this[Actions.SelectMusicVariation].RepeatStep;
    }
}
