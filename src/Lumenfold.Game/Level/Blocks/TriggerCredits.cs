namespace Lumenfold;

/// <summary>Rolls the credits.</summary>
public sealed class TriggerCredits : Component, ITriggerable
{
    public void Trigger(PlayerBehavior player)
    {
        // They end at the title screen, and would take a play-test's unsaved work with them.
        if (GameManager.Instance.LevelEditorRef is null)
            GameManager.Instance.OpenCredits();
    }
}
