namespace Lumenfold.Engine.UI;

/// <summary>A choice among options, which a submit lays out in a list.</summary>
public class Dropdown : Selectable, ISubmitListener
{
    /// <summary>The name of the child object that exists while the list is open.</summary>
    public const string ListName = "Dropdown List";

    private const float ScreenMargin = 8;
    private const float BeyondAnyScreen = 20_000;

    private SceneObject? list;

    /// <summary>Setting it leaves <see cref="Value"/> and the caption as they were, until the next enable or choice.</summary>
    public IReadOnlyList<string> Options { get; set; } = [];

    /// <summary>Raised with the new index, whether the player chose it or code set <see cref="Value"/>.</summary>
    public Signal<int> Changed { get; } = new();

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>Builds the open list, with a <see cref="Button"/> for each of the options in their order.</summary>
    public Func<Dropdown, SceneObject>? ListTemplate { get; set; }

    public bool IsOpen => list is not null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            value = Math.Max(0, Math.Min(value, Options.Count - 1));
            if (field == value)
                return;

            field = value;
            ShowCaption();
            Changed.Raise(value);
        }
    }

    /// <summary>
    /// Opens the list and gives the focus to the chosen option. Nothing happens while it is open, or without options or a
    /// <see cref="ListTemplate"/>.
    /// </summary>
    public virtual void OnSubmit()
    {
        if (IsOpen || Options.Count == 0 || ListTemplate is null)
            return;

        var panel = ListTemplate(this);
        var items = panel.GetAllInChildren<Button>();
        Navigation.LinkInRing(items);
        foreach (var (index, item) in items.Index())
            item.Clicked.Add(() => Choose(index));

        list = new SceneObject(ListName)
            .With(new UIRect { Floats = true, OnTop = true, Width = Extent.Fill, Height = Extent.Fill })
            .WithChildren(Blocker(), panel)
            .Spawn(Transform);
        KeepOnScreen(panel.Require<UIRect>());
        items[Value].Select();
    }

    /// <summary>Takes the open list away at once, without a choice; an option that had the focus goes with it.</summary>
    public void CloseList()
    {
        list?.DestroyNow();
        list = null;
    }

    /// <summary>
    /// Called whenever the choice may show differently. The plain one writes the option into <see cref="Caption"/>.
    /// </summary>
    protected virtual void ShowCaption() => Caption?.Text = Options.ElementAtOrDefault(Value) ?? "";

    protected override void OnEnable() => ShowCaption();

    protected override void OnDisable() => CloseList();

    private void Choose(int index)
    {
        CloseList();
        Select();
        Value = index;
    }

    /// <summary>Lies behind the list, so that a click anywhere else only closes it.</summary>
    private SceneObject Blocker()
    {
        var button = new Button { TakesFocus = false };
        button.Clicked.Add(() => Choose(Value));
        return new SceneObject("Blocker")
            .With(new UIRect { Floats = true, Width = BeyondAnyScreen, Height = BeyondAnyScreen }, button);
    }

    private void KeepOnScreen(UIRect panel)
    {
        float overhang = panel.Bounds.Max.Y + ScreenMargin - Canvas!.Rect.Size.Y;
        panel.AnchoredPosition += new Vector2(0, MathF.Max(0, overhang));
    }
}
