/*
 * Lists the blocks that consist of a behaviour and no looks, for Create to gather by type. Those
 * made Passable get a trigger collider and can be touched by a figure; the others get no collider
 * here.
 */
namespace Lumenfold;

// Blocks that nobody sees: they tell the game something about a place.
public static partial class BlockCatalogue
{
    private const string MarkerCategory = "Markers";

    /// <summary>
    /// Create looks entries up by their type, so their order here is free, but a type listed twice
    /// in the catalogue makes it throw.
    /// </summary>
    private static Entry[] Markers() =>
    [
        Block(BlockType.EmptyFrame, "Empty Frame", MarkerCategory, () => new SceneObject("Empty Frame"), expected: 50),
        Block(BlockType.CameraGravity, "Camera Gravity", MarkerCategory, () => Unseen(new CameraGravityPoint())),
        Block(BlockType.PaletteChange, "Palette Change", MarkerCategory, () => Unseen(new PaletteChangeOnEnable())),
        Block(BlockType.CameraSize, "Camera Size", MarkerCategory, () => Unseen(new TriggerCameraSizeChange()).Passable()),
        Block(BlockType.DarkModeSize, "Light Size", MarkerCategory, () => Unseen(new TriggerDarkModeSize()).Passable()),
        Block(BlockType.EndlessConnector, "Connector", MarkerCategory,
            () => Unseen(new EndlessModeConnectorTrigger()).Passable()),
        Block(BlockType.HubZone, "Hub Zone", MarkerCategory, () => Unseen(new TriggerHubZoneId()).Passable()),
        Block(BlockType.Credits, "Credits", MarkerCategory, () => Unseen(new TriggerCredits()).Passable()),
        Block(BlockType.SetFlag, "Set Flag", MarkerCategory, () => Unseen(new TriggerSetFlag()).Passable()),
        Block(BlockType.SetFlagOnShow, "Set Flag On Show", MarkerCategory, () => Unseen(new TriggerSetFlagOnEnable())),
    ];
}
