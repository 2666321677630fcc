namespace Lumenfold;

/// <summary>Switches the community menu to a view.</summary>
public sealed class OpenSubMenu : GenericButton
{
    public required CommunityLevelsMenu.CommunityView View;

    public override void Action() => CommunityLevelsMenu.Instance!.CurrentView = View;
}
