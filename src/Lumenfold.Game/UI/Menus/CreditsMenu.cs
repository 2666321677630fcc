/*
 * Runs the credits in time with the music: an accent turns to the next plate, and the accent after
 * the last plate leaves for the title screen. The back button takes the same way out, through
 * ExitCredits.
 */
namespace Lumenfold;

/// <summary>The credits: one plate after another, turned by the accents of the music.</summary>
public sealed class CreditsMenu : SimpleMenu<CreditsMenu>
{
    public SceneObject[] plates = [];
    public ScreenOrientation OverrideOrientation = ScreenOrientation.AutoRotation;

    private int currentIndex;

    public override void OnBackPressed() => ExitCredits();

    protected override void OnEnable()
    {
        Listen(AudioManager.OnAccent, _ => TurnPlate());
        Listen(AudioManager.OnFirstBeat, _ => currentIndex = 0);
        Host.Display.Orientation = OverrideOrientation;
        ShowPlate(currentIndex = 0);
    }

    protected override void OnDisable() => Host.Display.Orientation = ScreenOrientation.AutoRotation;

    private static void ExitCredits()
    {
        var game = GameManager.Instance;
        Hide();
        game.ResetGame(resetOverrides: true);
        game.LoadLevel("", game.titleScreenSceneId, Vector3.Zero, GameManager.GameState.titlescreen);
        MainMenu.Show();
    }

    /// <summary>
    /// With 3 plates, the first two accents show plates 1 and 2, and the third exits. While another
    /// menu lies on top, the index stays past the end and the next accent checks again.
    /// </summary>
    private void TurnPlate()
    {
        if (plates.Length == 0)
            Log.Error("No plates found. Place Canvas objects as children of this menu.");
        else if (++currentIndex < plates.Length)
            ShowPlate(currentIndex);
        else if (MenuManager.Instance.TopMenu == this)
            ExitCredits();
    }

    private void ShowPlate(int shown)
    {
        for (int i = 0; i < plates.Length; i++)
            plates[i].SetActive(i == shown);
    }
}
