namespace Lumenfold;

/// <summary>A level's module in the rack. It shows once the level is finished, or is the next to play.</summary>
public sealed class ModuleBehaviour : Component
{
    public required string levelId;
    public bool forceEnabled;

    public Selectable Selectable => field ??= Object.Require<Selectable>();

    public bool Selected
    {
        get => Object.Require<SelectedModuleBehavior>().Enabled;
        set => Object.Require<SelectedModuleBehavior>().Enabled = value;
    }

    public void UpdateBadges()
    {
        var results = SaveDataHandler.GetLevelSaveData(levelId);
        Object.SetActive(forceEnabled || results.wasBeaten || levelId == SaveDataHandler.saveData.NextLevelId);
        foreach (var light in Object.GetAllInChildren<LightBadgeBehaviour>())
            light.UpdateMaterials(results);
    }

    // No later than this, since the menu asks which modules show as soon as it has made them.
    protected override void OnCreate()
    {
        ListenForLife(SaveDataHandler.OnChange, UpdateBadges);
        UpdateBadges();
    }

    protected override void OnEnable() => Selectable.Interactable = true;

    protected override void OnDisable() => Selectable.Interactable = false;
}
