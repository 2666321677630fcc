namespace Lumenfold;

/// <summary>The first scene. Only its music outlives it.</summary>
public static class LoadingScene
{
    public static Scene Scene { get; } = new("Scenes/Loading", Build);

    // TODO: the loading screen's picture, and the Preloader's androidObbErrorObject
    private static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Music").With(new AudioManager
        {
            sendFirstBeatEvent = true,
            overrideInClickmode = [new() { name = MusicParameters.OnBeat, value = 0 }],
        }),
        new SceneObject("Preloader").With(new Preloader { masterBank = Sounds.MasterBank, loadingMusicEventRef = Sounds.Loading }),
    ];
}
