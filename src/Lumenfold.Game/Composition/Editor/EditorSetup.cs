namespace Lumenfold;

/// <summary>What the level editor offers.</summary>
public static class EditorSetup
{
    public const int MaxFrames = 9;

    /// <summary>The template's timeline with the start and the exit.</summary>
    private const int FixturesTimeline = 2;

    // Those that need no data text, which the editor has no way to ask for.
    private static readonly BlockType[] Blocks =
    [
        BlockType.Ground, BlockType.Spike, BlockType.JumpPad, BlockType.Checkpoint, BlockType.Pickup,
        BlockType.Crystal, BlockType.Equalizer, BlockType.DanceFloor, BlockType.Star,
        BlockType.Tree, BlockType.Flowers, BlockType.Cloud, BlockType.Cascade,
    ];

    public static RuntimeLevelEditorConfig Config() => new()
    {
        templateLevel = LevelIds.EditorTemplate,
        placeableBlockIds = [.. Blocks.Select(type => (int)type)],
        // As deep as it is wide, so that the volume holds the same blocks however the level is turned.
        levelEditorBounds = new Bounds(new Vector3(0, 1, 0), new Vector3(16, 7, 16)),
        lockedTimelineIds = [FixturesTimeline],
        maxFrameCount = MaxFrames,
        musicDataContainer = new MusicDataContainer(
        [
            new() { name = "First Light", index = 2, bpm = 96 },
            new() { name = "Footwork", index = 3, bpm = 108 },
            new() { name = "Clockwork", index = 4, bpm = 116 },
            new() { name = "Slipstream", index = 5, bpm = 124 },
            new() { name = "Undertow", index = 6, bpm = 100 },
            new() { name = "Lumenfold", index = 7, bpm = 132 },
            new() { name = "Carousel", index = 8, bpm = 132, timeSignatureUpper = 3 },
            new() { name = "Halfway", index = 9, bpm = 92 },
        ]),
        gridTemplate = new Template(EditorLooks.Cursor),
        placingGridTemplate = new Template(() => EditorLooks.DragBox(EditorLooks.Placing)),
        removingGridTemplate = new Template(() => EditorLooks.DragBox(EditorLooks.Removing)),
        selectingGridTemplate = new Template(() => EditorLooks.DragBox(EditorLooks.Selecting)),
    };
}
