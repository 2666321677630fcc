/*
 * Handles the statements that set properties of the level instead of placing blocks. ReadStatement
 * passes on each keyword it does not know itself, and ReadSetting either changes the draft or
 * finds an action in the Settings table that writes to the draft's LevelData. An action takes just
 * the words it needs; ReadStatement reports the rest afterwards, so the actions need no check for
 * leftovers.
 */
using BackgroundStyle = Lumenfold.CameraBehavior.CameraBackgroundSettings.BackgroundStyle;

namespace Lumenfold.LevelBuilder;

internal sealed partial class SketchReader
{
    /// <summary>
    /// Most entries overwrite, so a repeated statement replaces the earlier value, whereas route
    /// and split add to lists.
    /// </summary>
    private static readonly Dictionary<string, Action<LevelData, Words>> Settings = new()
    {
        ["id"] = (level, words) => level.id = words.Next("the id"),
        ["name"] = (level, words) => level.name = words.Text("the name"),
        ["author"] = (level, words) => level.author = level.lastModifiedBy = words.Text("the author"),
        ["type"] = (level, words) => level.type = words.Named<LevelData.LevelType>(words.Next("the type")),
        ["status"] = (level, words) => level.status = words.Named<LevelData.LevelStatus>(words.Next("the status")),
        ["scene"] = (level, words) => level.scenePath = words.Next("the scene's path"),
        ["route"] = ReadRoute,
        ["music"] = ReadMusic,
        ["progression"] = (level, words) => level.SetMusicProgression(words.NextNumber()),
        ["parameter"] = (level, words) => level.SetMusicMusicParameter(words.Next("the parameter's name"), words.NextNumber()),
        ["beat-markers"] = (level, _) => level.stepFrameOnBeatMarker = true,
        ["timeline-length"] = (level, words) => level.timelineLength = words.Whole(words.Next("the length")),
        ["palette"] = (level, words) => level.basePaletteName = words.Text("the palette's name"),
        ["dark-palette"] = (level, words) => level.darkPaletteName = words.Text("the palette's name"),
        ["keep-palette"] = (level, _) => level.preserveBasePalette = true,
        ["split-angle"] = (level, words) => level.splitAngle = words.NextNumber(),
        ["split"] = (level, words) =>
            level.splitPalettes.Add(new() { name = words.Next("a palette"), value = words.NextNumber() }),
        ["camera-size"] = (level, words) => (level.overrideCameraSize, level.startCameraSize) = (true, words.NextNumber()),
        ["camera-weight"] = (level, words) => level.cameraPlayerWeight = words.NextNumber(),
        ["background"] = ReadBackground,
        ["light"] = ReadLight,
    };

    private void ReadSetting(string keyword, Words words)
    {
        // The anchor and the merging mode belong to the draft, which the table's actions are not
        // given. RecordMaker reads them when it makes the record.
        if (keyword == "anchor")
            draft.Anchor = words.Cell(words.Next("a cell"));
        else if (keyword == "unmerged")
            draft.Merging = LevelData.OptimizationMode.DontOptimize;
        else if (Settings.TryGetValue(keyword, out var read))
            read(draft.Level, words);
        else
            throw words.Error($"'{keyword}' is no keyword; the rows of a map are indented");
    }

    private static void ReadRoute(LevelData level, Words words)
    {
        // The two lists grow together, so an exit's cell and the level it leads to share an index.
        level.levelExits.Add(words.Cell(words.Next("the exit's cell")));
        level.connectedLevels.Add(words.Next("the level it leads to"));
    }

    private static void ReadMusic(LevelData level, Words words)
    {
        // This test must come first, because Next would take the word 'none' and Whole would
        // reject it as a number.
        if (words.Flag("none"))
            level.initialMusicParameters.RemoveAll(parameter => parameter.name == MusicParameters.LevelIndex);
        else
            level.SetMusicLevelIndex(words.Whole(words.Next("the track's number")));
    }

    private static void ReadBackground(LevelData level, Words words)
    {
        level.overrideGlobalBackgroundSettings = true;
        var background = level.cameraBackgroundSettings;
        background.bgStyle = words.Named<BackgroundStyle>(words.Next("the style"));
        // Remaining passes over key=value words, so colours and options may be mixed and the
        // options are still there for the lines below.
        background.bgColors = words.Remaining().ConvertAll(words.Color);
        // A missing base keeps the colour already set, but a missing range is reset to 0 to 1.
        // With hue=0.2..0.6 the limits are 0.2 and 0.6; with hue=0.5 the only part is both first
        // and last, so both limits are 0.5.
        background.baseColor = words.ColorOption("base") ?? background.baseColor;
        (background.hueMin, background.hueMax) = Range("hue");
        (background.satMin, background.satMax) = Range("saturation");
        (background.intMin, background.intMax) = Range("brightness");

        (float, float) Range(string key) =>
            words.Option(key)?.Split("..", 2) is { } ends ? (words.Number(ends[0]), words.Number(ends[^1])) : (0, 1);
    }

    private static void ReadLight(LevelData level, Words words)
    {
        level.overrideLightSetup = true;
        var light = level.lightSetup;
        // What the statement leaves out keeps its present value, so a second light statement can
        // add to the first.
        light.ambientLightColor = words.ColorOption("ambient") ?? light.ambientLightColor;
        light.sceneLightColor = words.ColorOption("scene") ?? light.sceneLightColor;
        light.sceneLightIntensity = words.NumberOption("scene-intensity") ?? light.sceneLightIntensity;
        light.playerLightColor = words.ColorOption("player") ?? light.playerLightColor;
        light.playerLightIntensity = words.NumberOption("player-intensity") ?? light.playerLightIntensity;
    }
}
