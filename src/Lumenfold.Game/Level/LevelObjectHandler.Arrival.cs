using System.Runtime.InteropServices;

namespace Lumenfold;

// Where an assembly has put down every block that the cameras may see, the level stands for the player, though blocks out of
// sight may still be dropping: a large level's last ones land seconds later, far away.
public sealed partial class LevelObjectHandler
{
    // The blocks of each stretch that are still on their way down, of those that can be seen flying.
    private readonly Dictionary<LevelStretch, int> stillFlying = [];
    private bool lifting;

    /// <summary>Whether no assembly runs, or the one that runs has landed every block in its place that a camera may see.</summary>
    public bool StandsInSight
    {
        get
        {
            if (assembleAnimationRoutine is not { IsRunning: true })
                return true;

            if (lifting)
                return false;

            foreach (var (stretch, flying) in stillFlying)
            {
                if (flying > 0 && Host.Rendering.MaySee(WorldReachOf(stretch)))
                    return false;
            }

            return true;
        }
    }

    private void ExpectLandings(int blocks)
    {
        stillFlying.Clear();
        lifting = blocks > 0;
    }

    /// <summary>Counts a block that has been lifted. Only those of the frame shown are seen on their way.</summary>
    private void NoteLifted(LevelObject block, bool last)
    {
        if (block.ActiveOnFrame && StretchAt(block) is { } stretch)
            CollectionsMarshal.GetValueRefOrAddDefault(stillFlying, stretch, out _)++;

        lifting = !last;
    }

    private void NoteLanded(LevelObject block)
    {
        if (StretchAt(block) is { } stretch && stillFlying.TryGetValue(stretch, out int flying) && flying > 0)
            stillFlying[stretch] = flying - 1;
    }

    private void NoteAllLanded()
    {
        stillFlying.Clear();
        lifting = false;
    }

    private LevelStretch? StretchAt(LevelObject block) =>
        stretches.GetValueOrDefault(new StretchKey(KeyOf(block.InitialLocalPositionInLevel)));
}
