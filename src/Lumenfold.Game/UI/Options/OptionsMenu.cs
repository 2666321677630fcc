namespace Lumenfold;

/// <summary>The options. Most act at once; those that can make the screen unreadable are applied, and then confirmed.</summary>
public sealed class OptionsMenu : Menu<OptionsMenu>
{
    public Label resolutionText = null!;
    public Button prevResolutionButton = null!;
    public Button nextResolutionButton = null!;
    public Toggle fullscreenToggle = null!;
    public Toggle antiAliasingToggle = null!;
    public Toggle clickmodeToggle = null!;
    public Toggle enableGifBufferToggle = null!;

    /// <summary>The real seconds after which unconfirmed settings are taken back.</summary>
    public float confirmSettingsTimer = 5;

    private List<Resolution> availableResolutions = [];
    private Resolution lastWorkingResolution;
    private bool lastFullscreenSetting;
    private bool prevAA;
    private RecordAndSaveGif? recordAndSaveGif;

    // The rows show what is. Only a row that the player has changed since is applied, so that a full screen is never switched
    // to another mode by a row that was read before the window changed.
    private bool resolutionChosen;
    private (int Width, int Height, bool Fullscreen) seen;

    /// <summary>The chosen resolution. It wraps round the ends of the list.</summary>
    public int CurrentResolutionIndex
    {
        get;
        set
        {
            field = (value + availableResolutions.Count) % availableResolutions.Count;
            var (width, height, refreshRate) = availableResolutions[field];
            resolutionText.Text = NumberText.Format("{0}x{1} ({2}Hz)", width, height, refreshRate);
        }
    }

    public static void Show() => Open();

    public static void Hide() => Close();

    public void OnPrevResolutionPressed() => ChooseResolution(CurrentResolutionIndex - 1);

    public void OnNextResolutionPressed() => ChooseResolution(CurrentResolutionIndex + 1);

    public void OnApplyChangesPressed() => Apply();

    public void SetClickMode(bool enabled) => AudioManager.Instance.EnableClickMode = enabled;

    public void SetSpeedrunningOverlay(bool visible) => SpeedrunOverlay.Instance.Slide.Visible = visible;

    public override void OnBackPressed()
    {
        Object.GetAllInChildren<Dropdown>().ForEach(dropdown => dropdown.CloseList());
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        prevResolutionButton.Clicked.Add(OnPrevResolutionPressed);
        nextResolutionButton.Clicked.Add(OnNextResolutionPressed);
        fullscreenToggle.Changed.Add(ListResolutions);
    }

    protected override void OnEnable() => ReadSettings();

    // A window dragged, maximised or sent to full screen by the system, or a change that was just applied.
    protected override void OnFrame()
    {
        if (seen != Seen)
            ReadScreen();
    }

    private static (int, int, bool) Seen => (Host.Display.Width, Host.Display.Height, Host.Display.Fullscreen);

    private void ReadSettings()
    {
        ReadScreen();
        antiAliasingToggle.IsOn = PostProcessingSettings.antiAliasing;
        clickmodeToggle.IsOn = AudioManager.Instance.EnableClickMode;
        recordAndSaveGif = Host.Scenes.Find<RecordAndSaveGif>();
        enableGifBufferToggle.IsOn = recordAndSaveGif is { Enabled: true };
    }

    private void ReadScreen()
    {
        (seen, resolutionChosen) = (Seen, false);
        fullscreenToggle.IsOn = ScreenSettings.fullscreen;
        ListResolutions(fullscreenToggle.IsOn);
    }

    /// <summary>The sizes of the mode that the toggle shows, at the one the player chose, or else at the present one.</summary>
    private void ListResolutions(bool fullscreen)
    {
        var wanted = resolutionChosen && availableResolutions.Count > 0
            ? availableResolutions[CurrentResolutionIndex]
            : ScreenSettings.SizeIn(fullscreen);
        availableResolutions = [.. Host.Display.ResolutionsFor(fullscreen)];

        // A window that was dragged to a size of its own must not jump to another when something else is applied.
        if (!availableResolutions.Exists(IsWanted))
        {
            resolutionChosen = false;
            wanted = ScreenSettings.SizeIn(fullscreen);
            if (!availableResolutions.Exists(IsWanted))
                availableResolutions.Insert(availableResolutions.FindLastIndex(IsSmaller) + 1, wanted);
        }

        CurrentResolutionIndex = availableResolutions.FindLastIndex(IsWanted);

        bool IsWanted(Resolution each) => (each.Width, each.Height) == (wanted.Width, wanted.Height);

        bool IsSmaller(Resolution each) => (each.Width, each.Height).CompareTo((wanted.Width, wanted.Height)) < 0;
    }

    private void ChooseResolution(int index)
    {
        CurrentResolutionIndex = index;
        resolutionChosen = true;
    }

    private void Apply()
    {
        (lastWorkingResolution, lastFullscreenSetting) = (ScreenSettings.currentScreenResolution, ScreenSettings.fullscreen);
        prevAA = PostProcessingSettings.antiAliasing;
        var chosen = resolutionChosen ? availableResolutions[CurrentResolutionIndex] : (Resolution?)null;
        SetScreen(chosen, fullscreenToggle.IsOn, antiAliasingToggle.IsOn);
        SetClickMode(clickmodeToggle.IsOn);
        recordAndSaveGif?.Enabled = enableGifBufferToggle.IsOn;
        YesNoMenu.Show(KeepSettings, "MENU_OPTIONS_VIDEO", RestorePrevSettings, confirmSettingsTimer);
    }

    private void KeepSettings()
    {
        ScreenSettings.Store();
        Host.Preferences.Save();
        ReadSettings();
    }

    private void RestorePrevSettings()
    {
        SetScreen(lastWorkingResolution, lastFullscreenSetting, prevAA);
        ReadSettings();
    }

    // The mode first: a size asked for in full screen picks the monitor's mode, and one asked for in a window sizes the window.
    private static void SetScreen(Resolution? resolution, bool fullscreen, bool antiAliasing)
    {
        ScreenSettings.fullscreen = fullscreen;
        if (resolution is { } size)
            ScreenSettings.currentScreenResolution = size;

        PostProcessingSettings.antiAliasing = antiAliasing;
    }
}
