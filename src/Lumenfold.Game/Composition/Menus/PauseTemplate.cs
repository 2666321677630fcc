/*
 * Builds the object tree of the pause menu. The PauseMenu comes first, because the entries take
 * its methods as handlers and write their buttons and labels back into its fields. Sidebar then
 * joins the menu with its rows, and the finished tree goes back to the caller.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

public static class PauseTemplate
{
    public static SceneObject Build()
    {
        var menu = new PauseMenu { targetCamera = Menu.TargetCamera.MainMenuCamera };
        var entries = Column(
            Entry("MENU_RESUME", menu.OnResumePressed),
            Entry("MENU_RESTART", menu.OnRestartLevelPressed).Out(out menu.btnRestartLevel),
            Entry("MULTIPLAYER", menu.OnToggleMultiplayerPressed).Out(out menu.toggleMultiplayerLabel),
            Entry("MENU_OPTIONS").Opens<OptionsMenu>(),
            Entry("MENU_CONTROLS", PauseMenu.OnControlsPressed),
            Entry("MENU_EXIT_LEVEL", menu.OnExitLevelPressed).Out(out menu.btnExitLevel),
            Entry("MENU_LEVEL_SELECT", menu.OnLevelSelectPressed).Out(out menu.btnLevelSelect),
            Entry("MENU_BACK_TO_LEVEL_SELECT", menu.OnBackToLevelSelect).Out(out menu.btnBackToLevelSelect),
            Entry("MENU_QUIT_TO_TITLE", menu.OnQuitToMainMenuPressed).Out(out menu.btnBackToMainMenu));
        // C# evaluates these arguments before it calls Sidebar, so by then the menu's
        // buttonGroupParent and watermarkText are set, as are the fields that the entries above
        // fill.
        return Sidebar(
            menu,
            Heading("MENU_PAUSED"),
            Gap(),
            entries.Spaced(4).As(out menu.buttonGroupParent),
            Gap(),
            Hints(Hint(Actions.Submit, "MENU_SELECT"), BackHint()),
            Gap(Theme.SmallGap),
            Text(style: Theme.NoteType with { Size = 13 }).Tinted(Theme.Line).Out(out menu.watermarkText))
            .Adjust<PlayAudioUIMenu>(sound =>
                (sound.bgmEventRef, sound.sfxOpenEventRef) = (Sounds.PauseAmbience, Sounds.MenuOpen));
    }
}
