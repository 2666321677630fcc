namespace Lumenfold.Benchmarks;

/// <summary>Mixes half a minute of every section with all its layers, in the portions that a sound card asks for.</summary>
internal sealed class MixerBenchmark : IBenchmark
{
    private const int Seconds = 30;

    public IEnumerable<Figure> Run()
    {
        var card = new SimulatedSoundCard();
        using var host = new TestHost(adjust: card.PlugInto);
        Host.Audio.LoadBank(Sounds.MasterBank);
        var music = Host.Audio.CreateInstance(Sounds.Music);
        music.SetParameter("progression", 2);
        music.SetParameter("hub_kick", 1);
        music.SetParameter("zone_id", 3);

        // The first pass is for the compiler to settle.
        Measure(0);
        var sections = Enumerable.Range(0, (int)music.FindParameter("level_index")!.Maximum + 1).Select(Measure).ToList();
        var slowest = sections.Index().MaxBy(section => section.Item.Milliseconds);
        double speed = Seconds * 1000 / slowest.Item.Milliseconds;
        return
        [
            Figure.AtLeast($"Mixing the busiest section ({slowest.Index}), against real time", 20, speed, "x"),
            Figure.AtMost("Allocated by the mixer, all sections", 0, sections.Sum(section => section.Bytes), "bytes"),
        ];

        (double Milliseconds, long Bytes) Measure(int section)
        {
            music.SetParameter("level_index", section);
            music.Start();
            host.RunFrames();

            // A background collection would book the unused rest of this thread's allocation buffer as allocated.
            GC.Collect();
            long bytes = 0;
            return (Samples.Time(() => bytes = Samples.BytesAllocatedBy(Mix)), bytes);
        }

        void Mix()
        {
            for (int buffer = 0; buffer < Seconds * AudioFormat.SampleRate / SimulatedSoundCard.BufferSamples; buffer++)
                card.Pull();
        }
    }
}
