/*
 * Lists the blocks that make up the playable course and builds each from a look, a collider, and
 * the tag or behaviour that gives it its effect. All are solid except the pickup, which a figure
 * enters instead of standing on. Blocks that act on the timeline or the level's state share
 * Switching, which adds the collider and the sound.
 */
namespace Lumenfold;

// What a level is walked on and played with.
public static partial class BlockCatalogue
{
    private const string TerrainCategory = "Terrain";

    /// <summary>
    /// Ground supplies its own kind of LevelObject, which doubles as its behaviour. At 4000 pooled
    /// pieces, one component less on each adds up.
    /// </summary>
    private static Entry[] Terrain() =>
    [
        Block(BlockType.Ground, "Ground", TerrainCategory, Ground, expected: 4000, made: static () => new GroundLevelObject()),
        Block(BlockType.Spike, "Spikes", TerrainCategory, Spike, expected: 900),
        Block(BlockType.JumpPad, "Jump Pad", TerrainCategory, JumpPad, expected: 150),
        Block(BlockType.Checkpoint, "Checkpoint", TerrainCategory, Checkpoint, expected: 20),
        Block(BlockType.Exit, "Exit", TerrainCategory, Exit, expected: 20),
        Block(BlockType.StateSwitch, "State Switch", TerrainCategory, StateSwitch),
        Block(BlockType.TimelineOn, "Timeline On", TerrainCategory, TimelineOn),
        Block(BlockType.TimelineOff, "Timeline Off", TerrainCategory, TimelineOff),
        Block(BlockType.TimelineToggle, "Timeline Toggle", TerrainCategory, TimelineToggle),
        Block(BlockType.Crumble, "Crumbling Ground", TerrainCategory, Crumble),
        Block(BlockType.Pickup, "Pickup", TerrainCategory, Pickup, expected: 80),
    ];

    private static SceneObject Ground() => BlockLooks.Ground().Solid();

    /// <summary>
    /// The spikes carry no behaviour of their own; the tag alone marks them as deadly.
    /// </summary>
    private static SceneObject Spike() => BlockLooks.Spike().Solid().Tagged(Tags.Deadly);

    private static SceneObject JumpPad() => BlockLooks.JumpPad().Solid().Tagged(Tags.Jump).With(new JumpyPadBehaviour());

    /// <summary>
    /// The ring comes out of the look so that the respawn point can hold its renderer along with
    /// the materials for on and off.
    /// </summary>
    private static SceneObject Checkpoint() => BlockLooks.Checkpoint(out var ring).Solid().With(new RespawnPoint
    {
        renderer = ring,
        materialOn = Materials.RespawnOn,
        materialOff = Materials.RespawnOff,
        eventRef = Sounds.Checkpoint,
    });

    /// <summary>
    /// The gate's renderer goes to the trigger with two materials, one for the hub and one for
    /// elsewhere.
    /// </summary>
    private static SceneObject Exit() => BlockLooks.Exit(out var gate).Solid().Tagged(Tags.Exit).With(new LevelFinishTrigger
    {
        renderer = gate,
        overrideMaterialInHub = Materials.ExitInHub,
        overrideMaterialInOther = Materials.ExitInOther,
    });

    private static SceneObject StateSwitch() => BlockLooks.StateSwitch().Switching(new LevelStateTrigger());

    private static SceneObject TimelineOn() => BlockLooks.TimelineOn().Switching(new TriggerTimelineOn());

    private static SceneObject TimelineOff() => BlockLooks.TimelineOff().Switching(new TriggerTimelineOff());

    private static SceneObject TimelineToggle() => BlockLooks.TimelineToggle().Switching(new TriggerTimelineToggle());

    private static SceneObject Crumble() =>
        BlockLooks.Crumble().Solid().With(new DisableObjectOnTrigger(), new PlayAudioOnTrigger { eventRef = Sounds.Crumble });

    private static SceneObject Pickup() => BlockLooks.Pickup().Passable().With(new CollectablePickup());

    /// <summary>
    /// Makes the block solid itself, so callers pass a bare look; calling Solid as well would add a
    /// second collider.
    /// </summary>
    private static SceneObject Switching(this SceneObject block, Component effect) =>
        block.Solid().With(effect, new PlayAudioOnTrigger { eventRef = Sounds.Switch });
}
