namespace Lumenfold;

/// <summary>Opens the list of levels in place of its own menu.</summary>
public sealed class OpenLevelSelectByTagMenuButton : GenericButton
{
    public override void Action()
    {
        parentMenu?.OnBackPressed();
        LevelSelectByTagMenu.Show();
    }
}
