/*
 * Checks on the first frame that the block catalogue loads, then starts the bank, the optional
 * music and the level data; OnFrame polls these and switches scene.
 */
namespace Lumenfold;

/// <summary>
/// Runs the first scene: starts the loading work, and moves on once the levels, the scene and the bank are ready.
/// </summary>
public sealed class Preloader : Component
{
    private const int MainSceneIndex = 1;

    public required string masterBank;
    public string loadingMusicEventRef = "";

    /// <summary>Shown when the game's data is missing.</summary>
    public SceneObject? androidObbErrorObject;

    private EventInstance? loadingMusic;
    private SceneLoad? sceneLoad;

    protected override void OnFirstFrame()
    {
        if (Host.Assets.Load<LevelBlocks>(LevelBlocks.ResourcePath) is null)
        {
            Log.Error("Resources/OBB file not found!");
            androidObbErrorObject?.SetActive(true);
            Enabled = false;
            return;
        }

        Host.Audio.LoadBank(masterBank);
        if (loadingMusicEventRef.Length > 0)
        {
            loadingMusic = Host.Audio.CreateInstance(loadingMusicEventRef);
            loadingMusic.Start();
        }

        LevelDataHandler.LoadAllLevelDataInThread();
        Worker.Start("Save rehearsal", SaveData.Rehearse);
    }

    protected override void OnFrame()
    {
        // The scene load waits for the level data, and the null check keeps it from beginning
        // twice.
        if (sceneLoad is null && LevelDataHandler.AllDataLoaded)
        {
            sceneLoad = Host.Scenes.BeginLoad(MainSceneIndex);
            // Held back so that the scene cannot take over before the bank is loaded.
            sceneLoad.AllowActivation = false;
        }

        // A load not yet begun fails the pattern, and so does one already released below, so the
        // music is stopped and released only once.
        if (sceneLoad is { AllowActivation: false, Progress: >= SceneLoad.Ready } && Host.Audio.IsBankLoaded(masterBank))
        {
            loadingMusic?.Stop(fadeOut: true);
            loadingMusic?.Release();
            sceneLoad.AllowActivation = true;
        }
    }
}
