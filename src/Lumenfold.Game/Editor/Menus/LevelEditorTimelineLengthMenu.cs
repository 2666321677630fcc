namespace Lumenfold;

/// <summary>The length picker, which offers whole bars of the level's music.</summary>
public sealed class LevelEditorTimelineLengthMenu : LevelEditorListMenu<LevelEditorTimelineLengthMenu, TimelineLengthButton>
{
    /// <summary>Says why there is no way back.</summary>
    public SceneObject forcedNote = null!;

    public SceneObject backHint = null!;

    private bool forceSelection;

    /// <param name="forceSelection">The music just picked does not fit the length. The pick then leaves its picker too.</param>
    public static void Show(bool forceSelection)
    {
        var menu = Open();
        menu.forceSelection = forceSelection;
        menu.forcedNote.SetActive(forceSelection);
        menu.backHint.SetActive(!forceSelection);
    }

    /// <summary>Closes the menu once a length has been applied.</summary>
    public static new void Hide()
    {
        Close();
        if (Instance is not { forceSelection: true } menu)
            return;

        menu.forceSelection = false;
        LevelEditorMusicSelectionMenu.Hide();
        LevelEditorToolbarMenu.Hide();
    }

    public override void OnBackPressed()
    {
        if (!forceSelection)
            Close();
    }

    protected override void BuildList()
    {
        var game = GameManager.Instance;
        if (game.LevelEditorRef?.CurrentMusicDataEntry.timeSignatureUpper is not { } bar)
            return;

        for (int length = bar; length <= game.LevelEditorConfig.maxFrameCount; length += bar)
            AddRow().Setup(length);
    }

    protected override bool StartsSelected(TimelineLengthButton row) =>
        row.TimelineLength == GameManager.Instance.LevelEditorRef?.CurrentTimelineLength;
}
