namespace Lumenfold;

/// <summary>Opens the <see cref="FreeTempoModePrompt"/> when it is due and nothing covers its own menu.</summary>
public sealed class FreeTempoModeAnnouncer : Component
{
    protected override void OnFrame()
    {
        var save = SaveDataHandler.saveData;
        if (MenuManager.Instance.TopMenu?.Object == Object
            && save.GetFlag(GameplayFlag.TempoModeUnlocked) && !save.GetFlag(GameplayFlag.TempoModeShown))
            FreeTempoModePrompt.Show();
    }
}
