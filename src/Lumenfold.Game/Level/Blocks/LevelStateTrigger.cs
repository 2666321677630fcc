/*
 * Keeps a state id read from the level data and, on a touch, makes it the handler's current state,
 * provided that the current level uses the state system; otherwise the touch changes nothing.
 */
namespace Lumenfold;

/// <summary>Switches its level to another state.</summary>
public sealed class LevelStateTrigger : BlockComponent, ITriggerable, ISerializableLevelObject
{
    private int targetStateId;

    public void Trigger(PlayerBehavior player)
    {
        if (LevelDataHandler.CurrentLevelData is { useStateSystem: true })
            levelObjectHandler?.CurrentLevelStateId = targetStateId;
    }

    public void SetData(string data)
    {
        if (!NumberText.TryRead(data, out targetStateId))
            Log.Warning("Could not parse data string {0} for object {1}", data, nameof(LevelStateTrigger));
    }

    public string GetData() => NumberText.Write(targetStateId);
}
