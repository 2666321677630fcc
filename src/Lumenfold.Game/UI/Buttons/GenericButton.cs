namespace Lumenfold;

/// <summary>What a click on the <see cref="Button"/> of the same object does.</summary>
public abstract class GenericButton : Component
{
    /// <summary>For buttons that act and then may close their menu.</summary>
    public bool closeAfterAction;

    protected Button button => Object.Require<Button>();

    /// <summary>The button's caption.</summary>
    protected Label? text => Object.GetInChildren<Label>(includeInactive: true);

    protected Menu? parentMenu => Object.GetInParents<Menu>();

    public abstract void Action();

    protected override void OnCreate() => ListenForLife(button.Clicked, Action);
}
