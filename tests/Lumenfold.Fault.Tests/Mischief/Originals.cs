/*
 * Supplies well-formed settings, preferences, saves and levels for the game to start from. The
 * shipped level files feed both Save, which lists their ids as beaten, and Jumble, which borrows
 * the block data found in them. Jumble is the exception to good form, as it passes some of that
 * data through a Mutator.
 */
using System.Text.Json.Nodes;

namespace Lumenfold.Fault.Tests;

/// <summary>Sound files, to start from or to damage.</summary>
internal static class Originals
{
    public const string SaveFile = "savedata/data.json";
    /// <summary>
    /// Has to equal the IdOf of a level file, or leaving it out in Save has no effect.
    /// </summary>
    public const string LastLevel = "lumenfold";

    public const string Preferences = """
        {
          "SelectedLanguage": "German", "AudioSfxVolume": 0.8, "GameplayFreeTempoMode": 1, "FixedPlayerSpeed": 0,
          "a11y_inputmargin": 1.2, "a11y_overridepalette": 1, "a11y_staticbg": 0,
          "bloom": 1, "motionBlur": 0, "ambientOcclusion": 1,
          "CalibrationCount": 2, "CalibrationAudioLatency": 0.02, "CalibrationVideoLatency": 0.01,
          "Bindings.0.Gamepad.2.0": "{\"Move Left\":[\"West\",\"DPadLeft\"],\"Move Right\":[\"LeftTrigger+East\"]}"
        }
        """;

    /// <summary>
    /// Must stay above BlockSettings, whose initialiser reads it: static initialisers run in the
    /// order of the text.
    /// </summary>
    public static IReadOnlyList<string> LevelFiles { get; } =
        ContentPackage.Shipped.List(LevelDataHandler.LevelDataFolderPath, "*.json");

    /// <summary>
    /// Maps each block type to the different data texts that the shipped levels give it. Distinct
    /// makes a rare setting as likely to be drawn as a common one. A type that no level uses yields
    /// an empty sequence instead of throwing, which Jumble turns into an empty text.
    /// </summary>
    private static ILookup<int, string> BlockSettings { get; } = LevelFiles
        .SelectMany(file => JsonNode.Parse(ContentPackage.Shipped.RequireText(file))!["serializedLevelObjects"]!.AsArray())
        .Select(block => (Type: (int)block!["typeId"]!, Data: (string?)block["data"] ?? ""))
        .Distinct()
        .ToLookup(block => block.Type, block => block.Data);

    public static string IdOf(string levelFile) => Path.GetFileNameWithoutExtension(levelFile);

    /// <summary>Every link switched on. All but the level service's lead nowhere.</summary>
    public static string Settings(string serviceRoot) => $$"""
        {
          "touch": false,
          "service": { "root": "{{serviceRoot}}" },
          "analytics": { "root": "{{serviceRoot}}", "feedbackForm": "https://forms.invalid/?session=" },
          "udp": { "broadcast": true, "ip": "127.0.0.1", "port": 9 },
          "lighting": { "portName": "no-such-port" },
          "chat": { "host": "127.0.0.1", "port": 9, "tls": false, "channel": "game", "nick": "game" }
        }
        """;

    /// <summary>A small floor strewn with blocks of any type, set up as in the built-in levels, or nearly.</summary>
    public static LevelData Jumble(Trial trial)
    {
        var (random, mutator) = (trial.Random, new Mutator(trial.Random, trial.Note));
        var level = Sketch.Parse("map\n # # #\n # S #\n # # #");
        // The ids are 0 to 2, matching the timelines drawn for the blocks below; -1 matches none
        // of them.
        level.serializedTimelines = [.. Enumerable.Range(0, 3).Select(id => new LevelData.SerializedIdNameObject { id = id })];
        for (int count = 0; count < 16; count++)
        {
            int type = (int)random.Pick(Enum.GetValues<BlockType>());
            string data = random.Pick<string>([.. BlockSettings[type].DefaultIfEmpty("")]);
            // About half of the blocks other than ground get one piece damaged. The separator has
            // to suit the type, or the whole text would count as a single piece.
            if (type != (int)BlockType.Ground && random.OneIn(2))
                data = mutator.Pieces(data, type == (int)BlockType.IntroText ? ';' : '|');

            int timeline = random.Pick(-1, -1, 0, 1, 2);
            // Five cells each way against the three of the sketch, on two heights. Cells may
            // repeat, so blocks can share a place.
            var cell = new Vector3(random.Next(-2, 3), random.Next(2), random.Next(-2, 3));
            level.serializedLevelObjects.Add(new(type, timeline, timeline > 0 ? random.Next(4) : 0, cell, data));
        }

        return level;
    }

    /// <summary>The save of a player who has finished the game, or else has come to its last level.</summary>
    public static string Save(bool beaten)
    {
        // The same list feeds the level records and the "beat_" flags, so the two agree. Unless
        // the game is beaten, the last level is in neither, though it is still the one last
        // visited.
        string[] levels = [.. LevelFiles.Select(IdOf).Where(id => beaten || id != LastLevel)];
        string[] flags = beaten ? [GameplayFlag.GameBeaten, GameplayFlag.TempoModeUnlocked] : [];
        return RecordJson.Write(new SaveData
        {
            totalPlaytime = 754.5f,
            lastLevelVisitedId = LastLevel,
            lastHubVisitedId = "atrium",
            levelSaveData =
                [.. levels.Select(id => new LevelSaveData { levelId = id, wasBeaten = true, completionTime = 61.25f })],
            Flags = [.. flags.Concat(levels.Select(id => "beat_" + id)).Select(id => new GameplayFlag { id = id, on = true })],
        });
    }
}
