namespace Lumenfold;

/// <summary>Tells the player, once, that free tempo is unlocked.</summary>
public sealed class FreeTempoModePrompt : SimpleMenu<FreeTempoModePrompt>
{
    public required string promptShownFlag;

    public override void OnBackPressed()
    {
        base.OnBackPressed();
        SaveDataHandler.saveData.SetFlag(promptShownFlag, notify: true);
    }
}
