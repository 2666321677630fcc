namespace Lumenfold.Engine.UI;

/// <summary>A control that is on or off.</summary>
public class Toggle : Selectable, ISubmitListener
{
    /// <summary>Raised with the new state, whether the player switched it or code set <see cref="IsOn"/>.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>The part that is active while it is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>The part that is active while it is off.</summary>
    public SceneObject? OffMark { get; set; }

    /// <summary>Setting it shows the marks at once; set while the toggle is built, they show when it is created.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ShowState();
            Changed.Raise(value);
        }
    }

    public virtual void OnSubmit() => IsOn = !IsOn;

    protected override void OnCreate() => ShowState();

    private void ShowState()
    {
        OnMark?.SetActive(IsOn);
        OffMark?.SetActive(!IsOn);
    }
}
