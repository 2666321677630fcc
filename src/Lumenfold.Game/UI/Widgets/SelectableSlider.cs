namespace Lumenfold;

/// <summary>A slider that has to be entered with a submit, perhaps after a warning, before it moves.</summary>
public sealed class SelectableSlider : Slider, ISubmitListener
{
    /// <summary>The key of the warning; empty for none.</summary>
    public string WarningPopupID = "";

    private Navigation m_backupNavigation;

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                m_backupNavigation = Navigation;

            Navigation = value ? Navigation with { Left = null, Right = null } : m_backupNavigation;
            Handle?.Color = value ? HighlightedColor : Color.White;
        }
    }

    public void OnSubmit()
    {
        if (Active || WarningPopupID.Length == 0)
            Active = !Active;
        else
            YesNoMenu.Show(() => Active = !Active, WarningPopupID, confirmOnly: true);
    }

    /// <summary>Until it has been entered, a press is a click, so that the pointer does not get round the warning.</summary>
    public override bool OnPress(Vector2 point) => (Active || WarningPopupID.Length == 0) && base.OnPress(point);

    public override void OnDeselect()
    {
        base.OnDeselect();
        Active = false;
    }

    protected override void OnFirstFrame() =>
        Navigation = Navigation with { Left = Navigation.Left ?? this, Right = Navigation.Right ?? this };

    protected override void OnDisable() => Active = false;
}
