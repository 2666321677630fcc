namespace Lumenfold;

/// <summary>The scene that the whole game takes place in. Levels come and go inside it.</summary>
public static class MainScene
{
    public static Scene Scene { get; } = new("Scenes/Main", Build);

    /// <summary>The level index names the level that the scene starts in. Any but the title level starts in play.</summary>
    private static bool StartsOnTitle => LevelDataHandler.GetLevelData(Scene)?.id == LevelIds.Title;

    // Listeners hear an event in this order.
    private static IEnumerable<SceneObject> Build() =>
    [
        // First, since it must record a finish before the game manager moves on from it.
        new SceneObject("Statistics").With(new LevelStats { beatPrecisionThreshold = 0.85f }),
        LinkTemplates.Analytics(),
        Managers(),
        CameraRig.Palettes().With(LinkTemplates.ColorOutputs()),
        CameraRig.Dolly(),
        CameraRig.Light(),
        InterfaceTemplate.Build(StartsOnTitle),
        LinkTemplates.Account(),
        LinkTemplates.Chat(),
        LinkTemplates.Capture(),
        new SceneObject("Swipes").With(GameSettings.Current.Touch ? [new PlayerTouchInput(), new CustomTouchController()] : []),
        new SceneObject("Level").With(new LevelObjectHandler()),
    ];

    private static SceneObject Managers() => new SceneObject("Game").With(
        new PlayerManager { playerTemplate = Figures.Player },
        new GameManager
        {
            inTitleMenuScene = StartsOnTitle,
            titleScreenSceneId = LevelIds.Title,
            useLevelConnectionSystem = true,
            currentLevelConnectionSheet = Sheets.Campaign,
            showcaseConnectionSheets = [Sheets.Showcase],
            FlagMappings = CampaignFlags(),
            levelBlocks = LevelBlocks.Instance!,
            levelParentTemplate = new Template<LevelObjectHandler>(LevelRoot),
            levelEditorConfig = EditorSetup.Config(),

            // Making a block is dear: most are made at start-up, and the rest in portions that fit into a frame.
            // A replay has no frames to keep smooth, and starts sooner without the stock.
            objectPoolMobileFactor = Host.Platform.ReplaySeed is null ? 1 : 0.05f,
            newObjectsPerFrame = 1000,
        });

    /// <summary>Each level sets a flag named after it, above its exit.</summary>
    private static GameManager.FlagMapping[] CampaignFlags() =>
        [.. Sheets.Campaign.GetLevels().Select(level => new GameManager.FlagMapping(GameplayFlag.Beaten(level.id), level.id))];

    // Blocks come from, and leave for, well beyond the top of the screen; a whole level moves in every frame.
    private static SceneObject LevelRoot() => new SceneObject("Level").With(
        new LevelObjectHandler { yOffsetAssemble = 28, yOffsetDisassemble = 28, maxObjectsPerFrame = 2500 });
}
