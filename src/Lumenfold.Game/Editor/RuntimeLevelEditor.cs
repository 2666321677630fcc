namespace Lumenfold;

/// <summary>
/// The level editor, which sits on the root of the level that it edits. This file holds its life and its two modes,
/// editing and play-testing; the cursor, the tools, the frames, the settings, the input and saving each have their own.
/// </summary>
public sealed partial class RuntimeLevelEditor : Component
{
    public const int LevelEditorControllerMapId = MapCategory.Editor;

    /// <summary>How long the editor shows a notice that the player has to act on.</summary>
    public const float WarningSeconds = 4;

    /// <summary>A level has been opened for editing, or saved.</summary>
    public static readonly Signal<LevelData> OnLevelDataChanged = new();

    private static readonly Vector3 CursorFromFigure = new(2, 0, 0);

    private RuntimeLevelEditorConfig config = null!;
    private LevelObjectHandler levelObjectHandler = null!;

    /// <summary>It rests until <see cref="Init"/> has given it a configuration.</summary>
    public RuntimeLevelEditor() => Enabled = false;

    public DevicePlayerInput Input { get; private set; } = null!;

    public int PlayerId
    {
        get => Input.PlayerId;
        set => Input.PlayerId = value;
    }

    /// <summary>The record being edited. It is the editor's own: the catalogue's changes only with a save.</summary>
    public LevelData LevelData => levelObjectHandler.levelData;

    private Vector3 Root => Transform.Position;

    /// <summary>Opens the editor on its level.</summary>
    /// <param name="createNewLevelData">The level is a template: its blocks become those of a new level.</param>
    public void Init(PlayerBehavior playerRef, RuntimeLevelEditorConfig config, bool createNewLevelData)
    {
        this.config = config;
        levelObjectHandler.DetachRecord();
        if (createNewLevelData)
            StartNewLevel();

        Enabled = true;
        PutCursorAt(playerRef.TargetPlayerPosition + CursorFromFigure);
        if (LevelEditorUI.IsOpen)
            LevelEditorUI.Hide();

        LevelEditorUI.Show(this);
        TakeMusicOfLevel();
        CurrentObjectTypeId = 0;
        CurrentTimelineLength = LevelFrameCount;

        OnBasePaletteChanged.Raise(CurrentBasePaletteName);
        OnLevelDataChanged.Raise(LevelData);
        OnTimelineLengthChanged.Raise(CurrentTimelineLength);
        OnSelectedFrameChanged.Raise(CurrentFrame);
        OnSelectedTimelineChanged.Raise(CurrentTimeline);
    }

    public void SetEditorControllerMaps(bool enabled) => Input.InputPlayer.SetMapsEnabled(enabled, LevelEditorControllerMapId);

    /// <summary>Takes the blocks and frames that editing has added out of the level again.</summary>
    public void CleanUp()
    {
        levelObjectHandler.CleanUpEditorObjects();
        levelObjectHandler.CleanUpEditorTimelinesAndFrames();
    }

    public void ToPlayMode()
    {
        EndEditMode();
        levelObjectHandler.ReturnToStart();
        AudioManager.Instance.SetParameter(MusicParameters.ExitLoop, 1);
        GameManager.Instance.LevelEditorPlayLevel();
        LevelEditorUI.SetAlpha(0);
    }

    public void ToEditMode()
    {
        GameManager.Instance.LevelEditorBackToEditMode();
        ShowFrame(0);
        LevelEditorUI.SetAlpha(1);

        // The pause button that ends a play-test must not go on to open the editor's menu.
        Host.Selection.SpendInput();
    }

    /// <summary>Stops the level, puts the figures on its start, and brings out the tools.</summary>
    public void BeginEditMode()
    {
        CurrentBasePaletteIndex = Palette.GetPalette(CurrentBasePaletteName)!.GetPaletteIndex();
        levelObjectHandler.SetBeatBehaviour(false);
        levelObjectHandler.ReturnToStart();
        TakeGhost();
        PutCursorAt(CurrentCursorPosition);
        SetEditorControllerMaps(true);
        ShowTopDownView(true);

        Listen(LevelObjectHandler.OnLevelAssembled, LevelObjectHandler_OnLevelAssembled);
        ListenToPickers();
    }

    protected override void OnCreate()
    {
        levelObjectHandler = Object.Require<LevelObjectHandler>();
        Input = Object.Get<DevicePlayerInput>() ?? Object.Add(new DevicePlayerInput());

        ListenForLife(LevelFinishTrigger.OnLevelFinishTrigger, LevelFinishTrigger_OnLevelFinishTrigger);
        ListenForLife(levelObjectHandler.OnBeatLocal, _ => OnSelectedFrameChanged.Raise(CurrentFrame));
    }

    protected override void OnEnable() => BeginEditMode();

    protected override void OnDisable() => EndEditMode();

    protected override void OnDestroy()
    {
        SetEditorControllerMaps(false);
        if (LevelEditorUI.IsOpen && LevelEditorUI.Instance!.LevelEditor == this)
            LevelEditorUI.Hide();
    }

    /// <summary>The first of the numbers below a count that is allowed, going round from a start.</summary>
    private static int? FirstAllowed(int start, int step, int count, Func<int, bool> allows)
    {
        for (int tried = 0; tried < count; tried++)
        {
            int candidate = (start + tried * step).Wrap(count);
            if (allows(candidate))
                return candidate;
        }

        return null;
    }

    private static void ShowTopDownView(bool shown)
    {
        if (CameraBehavior.IfPresent is { TopDownCamera: { } view } camera && view.Enabled != shown)
            camera.ToggleTopDownCamera();
    }

    private void EndEditMode()
    {
        EndDrags();
        CurrentObjectToPlace = null;
        RemoveSelectedObjects();
        RemoveGrid();
        levelObjectHandler.SetBeatBehaviour(true);
        StopListening();
        ShowTopDownView(false);
    }

    private void StartNewLevel()
    {
        CleanUp();
        var template = LevelData;
        var level = levelObjectHandler.CreateNewLevel("New Level");
        (level.useStateSystem, level.initialState, level.levelStates) =
            (template.useStateSystem, template.initialState, template.levelStates);
        level.basePaletteName = template.basePaletteName;
    }

    /// <summary>The end of an assembly sets the level stepping, also when the editor was opened before it.</summary>
    private void LevelObjectHandler_OnLevelAssembled(string levelId)
    {
        levelObjectHandler.SetBeatBehaviour(false);
        AudioManager.Instance.SetParameter(MusicParameters.Progression, CurrentMusicProgression);
    }

    private void LevelFinishTrigger_OnLevelFinishTrigger(string currentLevelId, LevelFinishTrigger triggerRef) =>
        LevelData.status = LevelData.LevelStatus.readyToUpload;
}
