/*
 * Describes the loading scene: a screen, the music and the preloader. Build calls Screen first
 * because its out parameter supplies the error panel that the Preloader is given further down the
 * same list.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The first scene. Only its music outlives it.</summary>
public static class LoadingScene
{
    public static Scene Scene { get; } = new("Scenes/Loading", Build);

    private static IEnumerable<SceneObject> Build() =>
    [
        Screen(out var error),
        new SceneObject("Music").With(new AudioManager
        {
            sendFirstBeatEvent = true,
            overrideInClickmode = [new() { name = MusicParameters.OnBeat, value = 0 }],
        }),
        new SceneObject("Preloader").With(new Preloader
        {
            masterBank = Sounds.MasterBank,
            loadingMusicEventRef = Sounds.Loading,
            androidObbErrorObject = error,
        }),
    ];

    private static SceneObject Screen(out SceneObject error)
    {
        // Eight shades climb from Ink to Surface and fall back. The last is 0.25, not 0, so a
        // cycle that wraps to the first shows no shade twice in a row.
        Color[] rings =
            [.. ((float[])[0, 0.25f, 0.5f, 0.75f, 1, 0.75f, 0.5f, 0.25f]).Select(t => Color.Lerp(Theme.Ink, Theme.Surface, t))];
        // The panel starts inactive, so the message stays hidden until something activates it.
        return Hud(
            "Loading screen",
            Box().Filling().With(new RingPattern { RingWidth = 64, RingsPerSecond = 2 }, new CircleScroller { Colors = rings }),
            Column(Text(Host.Game.Name, Theme.DisplayType), Spinner(40)).Spaced(Theme.LargeGap).Centred(),
            Panel(Paragraph("LOADING_DATA_MISSING", Theme.LeadType)).Sized(600, Extent.Fit).Inactive().As(out error))
            .With(new SetLanguageOnStart());
    }
}
