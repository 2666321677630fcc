namespace Lumenfold;

/// <summary>Shows one of several pages. The bar takes the focus as a whole, and left and right turn the page.</summary>
public sealed class TabBar : Selectable
{
    /// <summary>The tabs, which only answer the pointer, each with its page.</summary>
    public required IReadOnlyList<(Toggle Tab, SceneObject Page)> tabs;

    public int Current { get; private set; }

    public void Show(int index)
    {
        Current = index;
        foreach (var (i, (tab, page)) in tabs.Index())
        {
            tab.IsOn = i == index;
            page.SetActive(i == index);
        }
    }

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Left or MoveDirection.Right)
            Turn(direction);
        else
            base.OnMove(direction);
    }

    /// <summary>Shows the page before or after the current one, round the ends. The bar takes the focus.</summary>
    public void Turn(MoveDirection direction)
    {
        int step = direction == MoveDirection.Left ? tabs.Count - 1 : 1;
        Host.Selection.Submit(tabs[(Current + step) % tabs.Count].Tab.Object);
    }

    protected override void OnCreate()
    {
        Show(Current);
        foreach (var (index, (tab, _)) in tabs.Index())
            tab.Changed.Add(isOn => HandleTabChanged(index, isOn));
    }

    private void HandleTabChanged(int index, bool isOn)
    {
        // A click on the open tab switches it off, which is undone here.
        if (isOn == (index == Current))
            return;

        Select();
        Show(index);
    }
}
