namespace Lumenfold;

/// <summary>An exit. It fires once each time it is shown.</summary>
public sealed class LevelFinishTrigger : BlockComponent, ITriggerable, ISerializableLevelObject
{
    /// <summary>The id of the level that was finished, and the exit.</summary>
    public static readonly Signal<string, LevelFinishTrigger> OnLevelFinishTrigger = new();

    public required Renderer renderer;
    public required Material overrideMaterialInHub;
    public required Material overrideMaterialInOther;

    private Material initialMaterial = null!;
    private string currentLevelId = "";
    private bool triggered;

    /// <summary>What the connection sheet calls this exit.</summary>
    public int Id { get; private set; }

    public void Trigger(PlayerBehavior player)
    {
        if (triggered)
            return;

        triggered = true;
        currentLevelId = levelObjectHandler?.levelId ?? currentLevelId;
        if (AudioManager.Instance.BPMPercent == 200)
            APIManager.RequestAchievement("PLAY_BPM_MAX");
        else if (AudioManager.Instance.BPMPercent == 50)
            APIManager.RequestAchievement("PLAY_BPM_MIN");

        // Raised a frame later, so that the figure's other triggers run before the level changes.
        After(Wait.NextFrame, Finish);
    }

    public void SetData(string data) => Id = NumberText.IntOrZero(data);

    public string GetData() => NumberText.Write(Id);

    protected override void OnCreate() => initialMaterial = renderer.Material;

    protected override void OnEnable()
    {
        triggered = false;
        renderer.Material = levelObjectHandler?.levelData.type switch
        {
            LevelData.LevelType.hub => overrideMaterialInHub,
            LevelData.LevelType.other => overrideMaterialInOther,
            _ => initialMaterial,
        };
    }

    private void Finish()
    {
        // Another figure may have reached another exit in the same frame, and the level is left only once.
        // A play-test ends without a load.
        if (GameManager.Instance is { IsLoadingLevel: false, IsEditing: false }
            && levelObjectHandler is not { IsAssembled: false })
            OnLevelFinishTrigger.Raise(currentLevelId, this);
    }
}
