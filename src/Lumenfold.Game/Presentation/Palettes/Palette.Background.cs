/*
 * Picks the palette's background colour on each beat and works out what the shaders get. OnBeat
 * stores the choice in currentBackgroundColor; UpdateBackgroundColor derives targetBackgroundColor
 * from it, and has to run before UpdatePalette, which copies that target into the table.
 */
using static Lumenfold.Palette.BackgroundSettings;

namespace Lumenfold;

public sealed partial class Palette
{
    public const string StaticBackgroundKey = "a11y_staticbg";

    private int backgroundIndex;

    /// <summary>The background chosen on the last beat.</summary>
    public Color currentBackgroundColor { get; private set; }

    /// <summary>The background as the shaders were last given it.</summary>
    public Color targetBackgroundColor { get; private set; }

    public static bool IsBackgroundStatic => Host.Preferences.GetInt(StaticBackgroundKey) == 1;

    public void OnBeat(AudioManager.TimelineInfo _) => ChooseBackground();

    /// <summary>
    /// The sequential style steps before it reads, so the beat after a restart shows entry 1 of a
    /// longer list, not entry 0.
    /// </summary>
    public void RestartBackground() => backgroundIndex = 0;

    /// <summary>
    /// Editing comes first and gives white. With the disco pulse, a strength of 0 gives the base
    /// colour and 1 the beat's colour.
    /// </summary>
    public void UpdateBackgroundColor()
    {
        if (GameManager.IfPresent?.CurrentState == GameManager.GameState.editing)
            targetBackgroundColor = Color.White;
        else if (CameraBehavior.IfPresent is { ShowsDiscoPulse: true } rig && AudioManager.Instance.EnableSidechain)
            targetBackgroundColor = Color.Lerp(background.baseColor, currentBackgroundColor, rig.BeatColorStrength);
        else
            targetBackgroundColor = currentBackgroundColor;
    }

    private void ChooseBackground()
    {
        var (settings, list) = (background, background.bgColors);
        var style = IsBackgroundStatic ? BackgroundStyle.baseColor : settings.bgStyle;
        // An empty list keeps the last colour, which also spares the modulo a division by zero.
        // With three entries, index 2 is followed by (2 + 1) % 3 = 0.
        currentBackgroundColor = style switch
        {
            BackgroundStyle.sequentialOrder or BackgroundStyle.randomOrder when list.Count == 0 => currentBackgroundColor,
            BackgroundStyle.sequentialOrder => list[backgroundIndex = (backgroundIndex + 1) % list.Count],
            BackgroundStyle.randomOrder => list[backgroundIndex = Host.Random.OtherIndex(backgroundIndex, list.Count)],
            BackgroundStyle.randomColor => Color.RandomHsv(
                settings.hueMin, settings.hueMax, settings.satMin, settings.satMax, settings.intMin, settings.intMax),
            _ => settings.baseColor,
        };
    }
}
