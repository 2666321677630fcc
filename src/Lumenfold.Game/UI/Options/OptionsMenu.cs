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

    public void OnPrevResolutionPressed() => CurrentResolutionIndex--;

    public void OnNextResolutionPressed() => CurrentResolutionIndex++;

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
    }

    protected override void OnEnable() => ReadSettings();

    private void ReadSettings()
    {
        // A window that was dragged to a size of its own must not jump to another when something else is applied.
        var current = ScreenSettings.currentScreenResolution;
        availableResolutions = [.. Host.Display.Resolutions];
        if (!availableResolutions.Exists(IsCurrent))
            availableResolutions.Add(current);

        CurrentResolutionIndex = availableResolutions.FindLastIndex(IsCurrent);
        fullscreenToggle.IsOn = ScreenSettings.fullscreen;
        antiAliasingToggle.IsOn = PostProcessingSettings.antiAliasing;
        clickmodeToggle.IsOn = AudioManager.Instance.EnableClickMode;
        recordAndSaveGif = Host.Scenes.Find<RecordAndSaveGif>();
        enableGifBufferToggle.IsOn = recordAndSaveGif is { Enabled: true };

        bool IsCurrent(Resolution each) => (each.Width, each.Height) == (current.Width, current.Height);
    }

    private void Apply()
    {
        (lastWorkingResolution, lastFullscreenSetting) = (ScreenSettings.currentScreenResolution, ScreenSettings.fullscreen);
        prevAA = PostProcessingSettings.antiAliasing;
        SetScreen(availableResolutions[CurrentResolutionIndex], fullscreenToggle.IsOn, antiAliasingToggle.IsOn);
        SetClickMode(clickmodeToggle.IsOn);
        recordAndSaveGif?.Enabled = enableGifBufferToggle.IsOn;
        YesNoMenu.Show(KeepSettings, "MENU_OPTIONS_VIDEO", RestorePrevSettings, confirmSettingsTimer);
    }

    private static void KeepSettings()
    {
        ScreenSettings.Store();
        Host.Preferences.Save();
    }

    private void RestorePrevSettings()
    {
        SetScreen(lastWorkingResolution, lastFullscreenSetting, prevAA);
        ReadSettings();
    }

    private static void SetScreen(Resolution resolution, bool fullscreen, bool antiAliasing)
    {
        ScreenSettings.currentScreenResolution = resolution;
        ScreenSettings.fullscreen = fullscreen;
        PostProcessingSettings.antiAliasing = antiAliasing;
    }
}
