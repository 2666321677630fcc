/*
 * Lists the blocks that play a sound or change the music. The sound pad is a visible, solid block;
 * the others are unseen, and those set off by touch are passable.
 */
namespace Lumenfold;

// Blocks that are heard.
public static partial class BlockCatalogue
{
    private const string SoundCategory = "Sounds";

    private static Entry[] SoundBlocks() =>
    [
        Block(BlockType.SoundPad, "Sound Pad", SoundCategory, SoundPad, expected: 450),
        Block(BlockType.SoundOnShow, "Sound On Show", SoundCategory, () => Unseen(new OneShotOnEnable())),
        Block(BlockType.SoundOnTouch, "Sound On Touch", SoundCategory, () => Unseen(new TriggerAudioOneShot()).Passable()),
        Block(BlockType.MusicParameter, "Music Parameter", SoundCategory,
            () => Unseen(new TriggerMusicParameterChange()).Passable()),
    ];

    /// <summary>
    /// The look hands out the renderer of its key, so that the trigger works on that part alone.
    /// </summary>
    private static SceneObject SoundPad() => BlockLooks.SoundPad(out var key)
        .Solid()
        .With(new TriggerMusicalFunBlock { renderer = key, eventRef = Sounds.Note }, new MusicalFunBlockAnimationController());
}
