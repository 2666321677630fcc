namespace Lumenfold;

/// <summary>The timing of an assembly or a disassembly: each block flies for a moment, one after another, from now on.</summary>
/// <param name="length">Seconds of game time until the last block has arrived.</param>
/// <param name="flightTime">Seconds that one block takes.</param>
/// <param name="blocksPerFrame">How many blocks to handle before waiting for the next frame.</param>
internal sealed class LevelFlight(float length, float flightTime, int blocksPerFrame)
{
    /// <summary>Seconds of a frame after which the first and the last pass wait for the next, once they have done their least.</summary>
    private const double PassTime = 0.004;

    /// <summary>Blocks that the first and the last pass handle in each frame in any case, so that they end on any machine.</summary>
    private const int LeastBlocksPerFrame = 50;

    private readonly double start = Time.Scaled;

    private float Elapsed => (float)(Time.Scaled - start);

    /// <param name="fly">Given a block's own progress from 0 to 1, or null once the time is up.</param>
    public IEnumerable<Wait> Run(
        LevelObject[] blocks, Action<LevelObject> begin, Action<LevelObject, float?> fly, Action<LevelObject> end)
    {
        foreach (var wait in Pass(blocks.Length, i => begin(blocks[i]), timed: true))
            yield return wait;

        while (Elapsed <= length)
        {
            foreach (var wait in Pass(blocks.Length, i => fly(blocks[i], ProgressOf(i, blocks.Length))))
                yield return wait;

            yield return Wait.NextFrame;
        }

        foreach (var wait in Pass(blocks.Length, i => end(blocks[i]), timed: true))
            yield return wait;
    }

    private float? ProgressOf(int index, int count)
    {
        float delay = count > 1 ? (length - flightTime) * index / (count - 1) : 0;
        float elapsed = Elapsed;
        return elapsed < length ? Maths.Clamp01((elapsed - delay) / flightTime) : null;
    }

    /// <param name="timed">
    /// Whether the pass also waits once its frame has spent its time. The first and the last pass switch every block, and
    /// in a frame that has begun a load, or on a slow machine, a full portion of them would take the frame over its time. The
    /// passes in between only move blocks, and must keep to every frame to look smooth.
    /// </param>
    private IEnumerable<Wait> Pass(int count, Action<int> handle, bool timed = false)
    {
        for (int i = 0, inFrame = 0; i < count; i++, inFrame++)
        {
            if (i > 0 && (i % blocksPerFrame == 0 || (timed && inFrame >= LeastBlocksPerFrame && Time.SpentInFrame > PassTime)))
            {
                yield return Wait.NextFrame;
                inFrame = 0;
            }

            handle(i);
        }
    }
}
