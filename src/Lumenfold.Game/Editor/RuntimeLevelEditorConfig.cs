namespace Lumenfold;

/// <summary>What the editor offers and allows.</summary>
public sealed class RuntimeLevelEditorConfig
{
    public int minFrameCount = 2;

    /// <summary>Also the longest timeline length on offer.</summary>
    public int maxFrameCount = 9;

    /// <summary>The id of the level that a new level starts from.</summary>
    public required string templateLevel;

    public required int[] placeableBlockIds;

    /// <summary>Where the cursor may go, around a centre that lies between the level's start and its exit.</summary>
    public required Bounds levelEditorBounds;

    /// <summary>Timelines that cannot be selected, and whose cells cannot be built in.</summary>
    public required int[] lockedTimelineIds;

    public required MusicDataContainer musicDataContainer;

    public required Template gridTemplate;
    public required Template placingGridTemplate;
    public required Template removingGridTemplate;
    public required Template selectingGridTemplate;

    public bool IsInBounds(Vector3 point, Vector3 center) => levelEditorBounds.Contains(point - center);

    public bool CanPlaceBlock(int id) => placeableBlockIds.Contains(id);

    public bool CanEditTimeline(int id) => !lockedTimelineIds.Contains(id);

    public bool CanAddFrame(int frameCount) => frameCount + 1 <= maxFrameCount;

    public bool CanDeleteFrame(int frameCount) => frameCount - 1 >= minFrameCount;
}
