namespace Lumenfold;

/// <summary>Does its menu's back action.</summary>
public sealed class CloseParentMenuButton : GenericButton
{
    public override void Action() => parentMenu?.OnBackPressed();
}
