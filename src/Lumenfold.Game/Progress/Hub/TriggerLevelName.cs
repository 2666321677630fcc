/*
 * On the first touch after each enabling, looks up the last completed level, then shows its name
 * with a sound.
 */
namespace Lumenfold;

/// <summary>Reveals the name of the level that was finished last.</summary>
public sealed class TriggerLevelName : RevealTrigger
{
    public SceneObject wrapper = null!;
    public Label text = null!;
    public string audioEvent = "";

    protected override void Reveal()
    {
        string levelId = LevelStats.Instance.LastCompletedLevel;
        var level = LevelDataHandler.GetLevelData(levelId);
        Log.Info("name/data: {0} / {1}", levelId, level);
        // A level without data leaves the text empty, yet the wrapper still appears and the sound
        // still plays.
        text.Text = level?.name ?? "";
        wrapper.SetActive(true);
        AudioManager.Instance.PlayOneShot(audioEvent);
    }

    protected override void Conceal() => wrapper.SetActive(false);
}
