namespace Lumenfold;

/// <summary>Each time it is enabled, locks or unlocks its control by a flag of the saved game.</summary>
public sealed class SetInteractableWithFlag : Component
{
    public string flag = "";
    public bool selectableIfOff;
    public Image? Image;
    public Sprite? SpriteEnabled;
    public Sprite? SpriteDisabled;

    protected override void OnEnable()
    {
        bool interactable = SaveDataHandler.saveData.GetFlag(flag) != selectableIfOff;
        Object.Require<Selectable>().Interactable = interactable;
        Image?.Sprite = interactable ? SpriteEnabled : SpriteDisabled;
    }
}
