namespace Lumenfold;

/// <summary>The editor's display. It lies at the bottom of the menu stack for as long as the editor is open.</summary>
public sealed class LevelEditorUI : Menu<LevelEditorUI>
{
    public RuntimeLevelEditor? LevelEditor { get; private set; }

    public static LevelEditorUI Show(RuntimeLevelEditor levelEditor)
    {
        var display = Open();
        display.LevelEditor = levelEditor;
        SetAlpha(1);
        foreach (var element in display.Object.GetAllInChildren<LevelEditorUIElement>())
            element.SetLevelEditorRef(levelEditor);

        return display;
    }

    /// <summary>Closes the display, and first whatever menus were opened over it.</summary>
    public static void Hide()
    {
        while (IsOpen && MenuManager.IfPresent is { TopMenu: { } top } menus)
            menus.CloseMenu(top);
    }

    public static void SetAlpha(float alpha) => Instance?.Object.Require<CanvasGroup>().Alpha = alpha;

    public override void OnBackPressed()
    {
        if (GameManager.Instance.IsEditing)
            LevelEditorMenu.Show();
    }

    protected override void OnDisable() => Log.Info("LevelEditorUI getting disabled");
}
