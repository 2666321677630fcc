namespace Lumenfold;

/// <summary>Leads to the pickers for the level's palette, music and length.</summary>
public sealed class LevelEditorToolbarMenu : SimpleMenu<LevelEditorToolbarMenu>
{
    public static void HideDelayed(int frameDelay) => CloseDelayed(frameDelay);
}
