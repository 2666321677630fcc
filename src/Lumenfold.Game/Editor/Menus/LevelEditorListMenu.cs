namespace Lumenfold;

/// <summary>A scrolling list that is built afresh each time it opens.</summary>
public abstract class LevelEditorListMenu<TMenu, TRow> : Menu<TMenu>
    where TMenu : LevelEditorListMenu<TMenu, TRow>
    where TRow : GenericButton
{
    public float autoScrollSpeed = 5;
    public required Template<TRow> buttonTemplate;
    public ScrollView scrollRect = null!;

    private readonly List<TRow> rows = [];

    public static void Hide() => Close();

    public override void OnAfterInitialized(bool preload)
    {
        rows.ForEach(static row => row.Object.DestroyNow());
        rows.Clear();
        BuildList();
        (scrollRect.FollowSpeed, scrollRect.VerticalPosition) = (autoScrollSpeed, 1);
        if ((rows.Find(StartsSelected) ?? rows.Find(static row => row.Object.Require<Button>().Interactable)) is { } first)
            Host.Selection.Select(first.Object);
    }

    /// <summary>Adds the rows, through <see cref="AddRow"/>.</summary>
    protected abstract void BuildList();

    /// <summary>Without such a row, the first that can be pressed is selected.</summary>
    protected virtual bool StartsSelected(TRow row) => false;

    protected TRow AddRow()
    {
        rows.Add(buttonTemplate.Instantiate(scrollRect.Content.Transform));
        return rows[^1];
    }
}
