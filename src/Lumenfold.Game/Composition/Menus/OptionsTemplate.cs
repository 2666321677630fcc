/*
 * Builds the options page with its four tabs, and the calibration screen. A control takes effect
 * in one of three ways: Storing binds it to a saved preference, a callback acts on each change, or
 * Out hands it to the menu, which deals with it. The menu is therefore created first and passed to
 * the tabs that need it, while the assist tab lives on preferences alone.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

public static class OptionsTemplate
{
    public static SceneObject Build()
    {
        var menu = new OptionsMenu();
        return Page(menu, "MENU_OPTIONS", Tabs(
            ("MENU_OPTIONS_TAB_GAME", Game(menu)),
            ("MENU_OPTIONS_TAB_VIDEO", Video(menu)),
            ("MENU_OPTIONS_TAB_AUDIO", Audio(menu)),
            ("MENU_OPTIONS_TAB_ASSIST", Assist())))
            .With(new CalibrationBehaviour());
    }

    public static SceneObject Calibration()
    {
        // The level beats too, and would give the beat away to the eye.
        var menu = new CalibrationMenu { alphaMenuUnderneath = 0 };
        // The curve falls from 1 to 0 by 0.4, so the diamond swells at once and then settles.
        var pulse = Icon(Icons.Diamond, 72)
            .Tinted(Theme.Mint)
            .With(new ScaleOnRhythmPeriodic { m_scale = Vector3.One, m_curve = Curve.Eased((0, 1), (0.4f, 0)) });
        // Dialog is not used here, as its veil lets the menu beneath show through; a filled
        // Surface goes behind the panel instead. The menu gets the box around the diamond, not the
        // diamond itself, whose scale the rhythm drives.
        return Overlay(
            menu,
            Shape(Theme.Surface).Filling(),
            Panel(
                Paragraph(style: Theme.LeadType).Out(out menu.instructions),
                Box(pulse).Sized(Extent.Fill, 140).As(out menu.pulse),
                ProgressBar().Out(out menu.progress),
                Hints(BackHint("MENU_CANCEL")))
            .Sized(600, Extent.Fit));
    }

    /// <summary>
    /// Opens looks the controls menu up in MenuTemplates.All, so it has to be listed there.
    /// </summary>
    private static SceneObject Game(OptionsMenu menu) => List(
        Language(),
        Setting(new Button(), "MENU_CONTROLS", Icon(Icons.Right, 18)).Opens<ControlsMenu>(),
        FreeTempo(),
        Explanation("MENU_OPTION_FREETEMPO_NOTE"),
        Toggle("MENU_OPTION_SPEEDRUNOVERLAY").OnToggle(menu.SetSpeedrunningOverlay),
        Explanation("MENU_OPTION_SPEEDRUNOVERLAY_NOTE"));

    /// <summary>
    /// The resolution and the toggles above the apply button are only handed to the menu, and the
    /// button calls OnApplyChangesPressed. The effects below it are stored one by one as they
    /// change, without that button.
    /// </summary>
    private static SceneObject Video(OptionsMenu menu) => List(
        Stepper("MENU_OPTION_RESOLUTION", out menu.prevResolutionButton, out menu.resolutionText, out menu.nextResolutionButton),
        Pair(
            Toggle("MENU_OPTION_FULLSCREEN").Out(out menu.fullscreenToggle),
            Toggle("MENU_OPTION_ANTIALIASING").Out(out menu.antiAliasingToggle)),
        Toggle("MENU_OPTION_GIFBUFFER").Out(out menu.enableGifBufferToggle),
        Button("MENU_OPTION_APPLY", menu.OnApplyChangesPressed),
        Caption("MENU_OPTIONS_EFFECTS").Padded(new Edges(20, 16, 20, 0)),
        Effect("MENU_OPTION_AMBIENTOCCLUSION", "ambientOcclusion"),
        Pair(Effect("MENU_OPTION_BLOOM", "bloom"), Effect("MENU_OPTION_MOTIONBLUR", "motionBlur")));

    /// <summary>
    /// The music slider works in fractions, which the format shows as per cent: 0.35 reads 35%. The
    /// effects slider counts from 0 to 100, and divideBy brings its 35 to 0.35, so that
    /// StoredVolumes.Default suits both.
    /// </summary>
    private static SceneObject Audio(OptionsMenu menu) => List(
        Slider("MENU_OPTION_MUSICVOLUME", new Slider { Step = 0.05f }, "{0:0%}")
            .Storing(StoredVolumes.MusicPreference, StoredVolumes.Default)
            .With(new SliderToAudioParameter { parameterName = MusicParameters.Volume }),
        Slider("MENU_OPTION_SFXVOLUME", new Slider { Max = 100, Step = 5 }, "{0:0}%")
            .Storing(AudioManager.SfxVolumePreference, StoredVolumes.Default, divideBy: 100),
        Toggle("MENU_OPTION_CLICKMODE").OnToggle(menu.SetClickMode).Out(out menu.clickmodeToggle),
        Explanation("MENU_OPTION_CLICKMODE_NOTE"),
        Latency("MENU_OPTION_AUDIOLATENCY", CalibrationBehaviour.Mode.Audio),
        Latency("MENU_OPTION_VIDEOLATENCY", CalibrationBehaviour.Mode.Video),
        Explanation("MENU_OPTION_LATENCY_NOTE"));

    private static SceneObject Assist()
    {
        // Steps of 0.1 from 1 to 2 give eleven positions, and the default of 1 is the lowest.
        var margin = new SelectableSlider { Min = 1, Max = 2, Step = 0.1f, WarningPopupID = "MENU_WARNING_INPUTMARGIN" };
        var fixedSpeed = new WarningToggle { WarningPopupID = "MENU_WARNING_FIXEDPLAYERSPEED" };
        // The choice is stored as a number, with 0, the level's own palette, as the default. Keep
        // the order and add new palettes at the end, or stored choices will point to others.
        string[] palettes =
            ["PALETTE_LEVEL", "PALETTE_DEUTERANOPIA", "PALETTE_PROTANOPIA", "PALETTE_TRITANOPIA", "PALETTE_GRAYSCALE"];
        return List(
            Dropdown("MENU_OPTION_PALETTE", palettes).Storing("a11y_overridepalette"),
            Toggle("MENU_OPTION_STATICBG").Storing("a11y_staticbg"),
            Slider("MENU_OPTION_INPUTMARGIN", margin, "{0:0.0}").Storing(PlayerBehavior.InputMarginPreference, 1),
            Explanation("MENU_OPTION_INPUTMARGIN_NOTE"),
            Toggle("MENU_OPTION_FIXEDPLAYERSPEED", fixedSpeed).Storing(PlayerBehavior.FixedSpeedPreference),
            Explanation("MENU_OPTION_FIXEDPLAYERSPEED_NOTE"));
    }

    private static SceneObject Language()
    {
        // One copy of the list serves the names shown, the current index and the choice, so an
        // index means the same language in all three.
        List<string> languages = [.. Host.Localiser.Languages];
        return Dropdown("MENU_OPTION_LANGUAGE", languages).Adjust<Dropdown>(dropdown =>
        {
            // The value is set before the handler is added, so showing the current language does
            // not choose it anew.
            dropdown.Value = languages.IndexOf(Host.Localiser.Language);
            dropdown.Changed.Add(index => Host.Localiser.Choose(languages[index]));
        });
    }

    private static SceneObject FreeTempo()
    {
        // The lock is a child icon of its own, 92 units in from the right edge, and Out is called
        // on it before it joins the toggle, so unlock.Image is that icon and not an image of the
        // toggle.
        var unlock = new SetInteractableWithFlag { flag = GameplayFlag.TempoModeUnlocked, SpriteDisabled = Icons.Lock };
        return Toggle("MENU_OPTION_FREETEMPO")
            .WithChildren(Icon(null).Floating(Anchors.Right, -92).Out(out unlock.Image))
            .Storing(PlayerManager.FreeTempoPreference)
            .With(unlock, new ResetTempoOnDisable());
    }

    private static SceneObject Latency(string key, CalibrationBehaviour.Mode mode)
    {
        // The button component is made first so that the text at the end of the row can become its
        // result field.
        var start = new CalibrationButton(mode);
        return Setting(new Button(), key, Text().Tinted(Theme.Mint).Out(out start.result)).With(start);
    }

    /// <summary>
    /// The settings are applied again after the new value has been stored, so they can read it.
    /// </summary>
    private static SceneObject Effect(string key, string preference) =>
        Toggle(key).Storing(preference, then: PostProcessingSettings.SetInitialSettings);

    /// <summary>
    /// Both halves are made to fill, so that they share the row's width.
    /// </summary>
    private static SceneObject Pair(SceneObject left, SceneObject right) =>
        Split(left.Wide(), right.Wide()).Spaced(Theme.SmallGap);

    private static SceneObject Explanation(string key) => Note(key).Padded(new Edges(20, 0, 20, 10));
}
