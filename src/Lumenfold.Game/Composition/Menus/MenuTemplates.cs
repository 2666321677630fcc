/*
 * Pairs each menu type with the method that builds it. Opens in KitModifiers searches this list by
 * the exact type of the template and takes the first match, so a menu that a button opens must be
 * listed here or building that button throws. With two entries for one type, Opens would use the
 * earlier.
 */
namespace Lumenfold;

/// <summary>Every menu of the game.</summary>
public static class MenuTemplates
{
    /// <summary>
    /// The entries hold the builders themselves, not built menus. No builder may run while this
    /// list is being initialised: one that uses Opens, as the options do for the controls, would
    /// find All still null. The LevelSelectMenu entry covers the touch form as well, since Campaign
    /// chooses between the two when it is called.
    /// </summary>
    public static IReadOnlyList<MenuTemplate> All { get; } =
    [
        new MenuTemplate<MainMenu>(TitleTemplates.Title),
        new MenuTemplate<ComplexMenu>(TitleTemplates.Extras),
        new MenuTemplate<AudioMenu>(TitleTemplates.Mixer),
        new MenuTemplate<FreeTempoModePrompt>(TitleTemplates.FreeTempoPrompt),
        new MenuTemplate<FestivalResetMenu>(TitleTemplates.ResetCountdown),
        new MenuTemplate<PauseMenu>(PauseTemplate.Build),
        new MenuTemplate<CreditsMenu>(CreditsTemplates.Plates),
        new MenuTemplate<CreditsMenuSimple>(CreditsTemplates.Page),
        new MenuTemplate<YesNoMenu>(DialogTemplates.YesNo),
        new MenuTemplate<TextInputMenu>(DialogTemplates.TextInput),
        new MenuTemplate<CommunityLevelsMenu>(CommunityTemplates.Community),
        new MenuTemplate<FeaturedLevelsMenu>(CommunityTemplates.Featured),
        new MenuTemplate<SpinnerMenu>(BusyTemplates.Service),
        new MenuTemplate<GifRecorderUI>(BusyTemplates.Gif),
        new MenuTemplate<LevelSelectMenu>(LevelSelectTemplates.Campaign),
        new MenuTemplate<LevelSelectByTagMenu>(LevelSelectTemplates.Bonus),
        new MenuTemplate<HowToPlayMenu>(HowToPlayTemplate.Build),
        new MenuTemplate<OptionsMenu>(OptionsTemplate.Build),
        new MenuTemplate<ControlsMenu>(ControlsTemplates.Controls),
        new MenuTemplate<ControllerDetectionPrompt>(ControlsTemplates.Detection),
        new MenuTemplate<ControllerAssignmentPrompt>(ControlsTemplates.Assignment),
        new MenuTemplate<ReassignInputMenu>(ControlsTemplates.Reassignment),
        new MenuTemplate<CalibrationMenu>(OptionsTemplate.Calibration),
        new MenuTemplate<LevelEditorUI>(EditorDisplayTemplate.Build),
        new MenuTemplate<LevelEditorMenu>(EditorMenuTemplates.Menu),
        new MenuTemplate<LevelEditorToolbarMenu>(EditorMenuTemplates.Toolbar),
        new MenuTemplate<LevelEditorLevelSelectMenu>(EditorMenuTemplates.Levels),
        new MenuTemplate<LevelEditorColorSchemeSelectorMenu>(EditorMenuTemplates.Palettes),
        new MenuTemplate<LevelEditorMusicSelectionMenu>(EditorMenuTemplates.Music),
        new MenuTemplate<LevelEditorTimelineLengthMenu>(EditorMenuTemplates.Lengths),
    ];
}
