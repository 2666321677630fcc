namespace Lumenfold;

/// <summary>The timing of an assembly or a disassembly: each block flies for a moment, one after another, from now on.</summary>
/// <param name="length">Seconds of game time until the last block has arrived.</param>
/// <param name="flightTime">Seconds that one block takes.</param>
/// <param name="blocksPerFrame">How many blocks to handle before waiting for the next frame.</param>
internal sealed class LevelFlight(float length, float flightTime, int blocksPerFrame)
{
    private readonly double start = Time.Scaled;

    private float Elapsed => (float)(Time.Scaled - start);

    /// <param name="fly">Given a block's own progress from 0 to 1, or null once the time is up.</param>
    public IEnumerable<Wait> Run(
        LevelObject[] blocks, Action<LevelObject> begin, Action<LevelObject, float?> fly, Action<LevelObject> end)
    {
        foreach (var wait in Pass(blocks.Length, i => begin(blocks[i])))
            yield return wait;

        while (Elapsed <= length)
        {
            foreach (var wait in Pass(blocks.Length, i => fly(blocks[i], ProgressOf(i, blocks.Length))))
                yield return wait;

            yield return Wait.NextFrame;
        }

        foreach (var wait in Pass(blocks.Length, i => end(blocks[i])))
            yield return wait;
    }

    private float? ProgressOf(int index, int count)
    {
        float delay = count > 1 ? (length - flightTime) * index / (count - 1) : 0;
        float elapsed = Elapsed;
        return elapsed < length ? Maths.Clamp01((elapsed - delay) / flightTime) : null;
    }

    private IEnumerable<Wait> Pass(int count, Action<int> handle)
    {
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && i % blocksPerFrame == 0)
                yield return Wait.NextFrame;

            handle(i);
        }
    }
}
