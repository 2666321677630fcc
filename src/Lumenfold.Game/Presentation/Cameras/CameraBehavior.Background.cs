/*
 * Chooses the background colour on each beat and paints it on each frame. StepBackground picks a
 * colour by the current settings' style, and ShowPicked stores it in the current and next colours,
 * which OnFrame then blends towards. The average beat precision decides between the two modes: at
 * or above discoThreshold a pick shows at once, below it a pick waits one beat.
 */
using static Lumenfold.CameraBehavior.CameraBackgroundSettings;

namespace Lumenfold;

public sealed partial class CameraBehavior
{
    public CameraBackgroundSettings currentBackgroundSettings = new();
    public float colorLerpSpeed = 100;

    /// <summary>Whether precise play makes the background flash on the beat.</summary>
    public bool enableDiscoMode = true;
    public float discoThreshold = 0.75f;
    public Curve beatColorFalloff = Curve.Falling;

    /// <summary>Whether precise play makes random colours more saturated.</summary>
    public bool scaleWithBeatPrecision;
    public Curve beatPrecisionIntensityCurve = Curve.Rising;

    public bool enableDebugBackground;
    public Color debugBackgroundColor = new(0, 1, 0);

    /// <summary>
    /// The fallback for levels without a background of their own; it is stored when the camera is
    /// created.
    /// </summary>
    private CameraBackgroundSettings globalBackgroundSettings = null!;
    private float beatPrecision;
    /// <summary>
    /// Starts at -1 so that the first sequential pick is index 0; three colours then run 0, 1, 2,
    /// 0. It carries over when the settings change, and in sequential order an index past the end
    /// of a shorter list wraps to 0.
    /// </summary>
    private int currentColorIndex = -1;
    private Color currentBackgroundColor = Color.Black;
    /// <summary>
    /// After a beat in flash mode this holds baseColor, so the first beat below the threshold shows
    /// baseColor before any new pick.
    /// </summary>
    private Color nextBackgroundColor = Color.Black;

    public bool IsSideChainActive => beatPrecision >= discoThreshold;

    public bool DiscoModeActive => enableDiscoMode;

    public bool ShowsDiscoPulse => IsSideChainActive && DiscoModeActive;

    /// <summary>How much of the beat's flash is left.</summary>
    public float BeatColorStrength => beatColorFalloff.Evaluate(AudioManager.Instance.NormalizedBeatTime);

    /// <summary>A level's own background replaces the palettes', unless an accessibility setting objects.</summary>
    private bool ShowsOwnBackground => enableDebugBackground || (levelData is { overrideGlobalBackgroundSettings: true }
        && !Palette.IsBackgroundStatic && PaletteBehaviour.IfPresent?.A11yOverridePalette is null);

    protected override void OnFrame()
    {
        camera.Background = ShowsOwnBackground ? CameraBackground.Color : CameraBackground.Palette;
        // The debug colour wins over everything. In a pulse the colour is worked out afresh from
        // the beat: strength 1 shows the picked colour, 0 shows baseColor. Otherwise it eases on
        // from the colour already on screen.
        if (enableDebugBackground)
            camera.BackgroundColor = debugBackgroundColor;
        else if (ShowsDiscoPulse)
            camera.BackgroundColor = Color.Lerp(currentBackgroundSettings.baseColor, currentBackgroundColor, BeatColorStrength);
        else
            camera.BackgroundColor = Color.Lerp(camera.BackgroundColor, currentBackgroundColor, Time.Delta * colorLerpSpeed);
    }

    private void StepBackground()
    {
        var settings = currentBackgroundSettings;
        // A style outside the enum, such as 0, means a plain background: both colours become
        // baseColor and nothing is picked.
        if (!Enum.IsDefined(settings.bgStyle))
            currentBackgroundColor = nextBackgroundColor = settings.baseColor;
        else if (PickColor(settings) is { } picked)
            ShowPicked(picked);
    }

    /// <summary>A flash shows its colour at once; otherwise a colour waits for the next beat.</summary>
    private void ShowPicked(Color picked) => (currentBackgroundColor, nextBackgroundColor) =
        IsSideChainActive ? (picked, currentBackgroundSettings.baseColor) : (nextBackgroundColor, picked);

    private Color? PickColor(CameraBackgroundSettings rule)
    {
        if (rule.bgStyle == BackgroundStyle.randomColor)
            return Color.RandomHsv(rule.hueMin, rule.hueMax, rule.satMin, rule.satMax, rule.intMin, rule.intMax);

        int count = rule.bgColors.Count;
        // Null makes StepBackground leave both colours as they are, and an empty list is never
        // indexed.
        if (count == 0)
            return null;

        if (rule.bgStyle == BackgroundStyle.randomOrder)
            currentColorIndex = Host.Random.OtherIndex(currentColorIndex, count);
        else if (++currentColorIndex >= count)
            currentColorIndex = 0;

        return rule.bgColors[currentColorIndex];
    }

    private void TakeBeatPrecision(float average)
    {
        beatPrecision = average;
        // Raises or lowers the saturation limit for later randomColor picks, clamped to the range
        // 0 to 1.
        if (scaleWithBeatPrecision)
            currentBackgroundSettings.satMax = Maths.Clamp01(beatPrecisionIntensityCurve.Evaluate(average));
    }
}
