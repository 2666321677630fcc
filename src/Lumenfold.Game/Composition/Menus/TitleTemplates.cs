/*
 * Builds the title menu, the extras and mixer menus, and two dialogs. Where a menu needs its
 * handlers bound or its fields filled, it is created first and passed to Sidebar or Dialog
 * together with its rows; the others are created in place. Entries act in one of three ways: they
 * call a handler, open another menu by its type, or carry a button component that does the work.
 * Extras reads its connection sheets while it is being built, so a missing campaign sheet already
 * throws there and not at the press of the speedrun entry.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The title menu, and the small menus that hang on it.</summary>
public static class TitleTemplates
{
    public static SceneObject Title()
    {
        var view = Quaternion.LookingAlong(CameraRig.LineOfSight);
        // The offsets are written in the camera's own axes and turned into world space by the view
        // rotation. Left and down therefore stay left and down on the screen if the line of sight
        // changes.
        var menu = new MainMenu
        {
            targetCamera = Menu.TargetCamera.MainMenuCamera,
            cameraOffset = Vector3.Transform(Vector3.Left * 3.2f, view),
            portraitCameraOffset = Vector3.Transform(Vector3.Down * 3.5f, view),
        };
        // Needs a variable because the caption below writes itself into its text field; it is
        // attached only after that, once Sidebar has returned.
        var progress = new CampaignProgressBehaviour();
        return Sidebar(
            menu,
            Logo(),
            Entry("MENU_CONTINUE", menu.OnContinuePressed).Out(out menu.continueButton),
            Entry("MENU_NEW_GAME", menu.OnNewGamePressed).As(out menu.firstSelected),
            Entry("MENU_LEVEL_SELECT", MainMenu.OnLevelSelectPressed),
            Entry("MENU_EXTRAS").Opens<ComplexMenu>(),
            Entry("MENU_LEVEL_EDITOR").With(new LevelEditorButton { newLevelTemplateId = LevelIds.EditorTemplate }),
            Entry("COMMUNITY_TITLE", MainMenu.OnFeaturedPressed),
            Entry("MENU_HOW_TO_PLAY", HowToPlayMenu.Show),
            Entry("MENU_OPTIONS").Opens<OptionsMenu>(),
            Entry("MENU_QUIT", menu.OnQuitGamePressed),
            Gap(Theme.SmallGap),
            Row(Caption("CAMPAIGN_PROGRESS").Out(out progress.text), Note().Out(out menu.watermarkText)).Padded(new Edges(42, 0)))
            .With(progress, new FreeTempoModeAnnouncer());
    }

    /// <summary>The ways to play beside the campaign.</summary>
    public static SceneObject Extras() => Sidebar(
        new ComplexMenu { targetCamera = Menu.TargetCamera.MainMenuCamera },
        Heading("MENU_EXTRAS"),
        Gap(),
        Entry("MENU_ENDLESS").Plays(new() { connectionSheet = Sheets.Alone(LevelIds.Endless) }),
        Entry("MENU_SPEEDRUN").Plays(new() { connectionSheet = Sheets.Speedrun, StartSpeedrunTimer = true }),
        Entry("MENU_BONUS_LEVELS").With(new OpenLevelSelectByTagMenuButton()),
        Entry("MENU_OWN_LEVELS").Plays(new() { generateSheetFromUserLevels = true }),
        Entry("MENU_MIXER").Opens<AudioMenu>(),
        Entry("MENU_CREDITS").Opens<CreditsMenuSimple>(),
        Entry("MENU_FEEDBACK", MainMenu.OnFeedbackPressed).ShownIf(SessionTracker.Instance.HasFeedbackForm),
        Gap(),
        Hints(Hint(Actions.Submit, "MENU_SELECT"), BackHint()));

    // Only parameters that the next level load sets again.
    public static SceneObject Mixer() => Dialog(
        new AudioMenu(),
        Heading("MENU_MIXER"),
        Note("MIXER_NOTE"),
        Fader("MIXER_LAYERS", MusicParameters.Progression, new Slider { Max = 2, Step = 1 }, "{0:0}"),
        Fader("MIXER_SWEEP", MusicParameters.TransitionFx, new Slider { Max = 1, Step = 0.1f }, "{0:0%}"),
        Hints(BackHint()));

    public static SceneObject FreeTempoPrompt() => Dialog(
        new FreeTempoModePrompt { promptShownFlag = GameplayFlag.TempoModeShown },
        Heading("FREE_TEMPO_TITLE"),
        Paragraph("FREE_TEMPO_TEXT"),
        Button("MENU_OK").With(new CloseParentMenuButton()));

    public static SceneObject ResetCountdown()
    {
        // Held in a variable, unlike the prompt above, because the text below is stored in its
        // countdownTimerText. That text starts out empty.
        var menu = new FestivalResetMenu();
        return Dialog(
            menu,
            Paragraph("RESET_COUNTDOWN", Theme.LeadType).Centred(),
            Text(style: Theme.DisplayType).Centred().Out(out menu.countdownTimerText));
    }

    /// <summary>
    /// Two texts with no space between them read as one word in two colours, so both need the same
    /// size.
    /// </summary>
    private static SceneObject Logo() => Row(
            Text("Lumen", Theme.DisplayType with { Size = 62 }),
            Text("fold", Theme.DisplayType with { Size = 62 }).Tinted(Theme.Coral))
        .Spaced(0)
        .Padded(new Edges(10, 0, 0, 14));

    /// <summary>
    /// The button's own fields decide what is played: either a connection sheet or one generated
    /// from the user's levels.
    /// </summary>
    private static SceneObject Plays(this SceneObject entry, PlayLevelConnectionSheetButton button) => entry.With(button);

    /// <summary>
    /// The slider brings its range and step, and the format only shapes the number shown: with
    /// "{0:0%}" a value of 0.3 reads 30%, while the parameter's range stays 0 to 1.
    /// </summary>
    private static SceneObject Fader(string key, string parameter, Slider slider, string format) =>
        Slider(key, slider, format).With(new SliderToAudioParameter { parameterName = parameter });
}
