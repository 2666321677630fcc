namespace Lumenfold.Benchmarks;

/// <summary>
/// Half an hour of clicks on a simulated sound card that runs 1 % slow. Each beat callback is compared with the moment
/// its click is found in the card's samples.
/// </summary>
internal sealed class BeatBenchmark : IBenchmark
{
    private const double Pace = 0.99;
    private const int Frames = 30 * 60 * 60;

    public IEnumerable<Figure> Run() => [.. Measure(50), .. Measure(100), .. Measure(200)];

    private static Figure[] Measure(int percent)
    {
        var card = new SimulatedSoundCard(Pace);
        using var host = new ScoreHost(card: card);
        card.RunFrame(host.Game.Headless);

        List<double> beats = [];
        var music = host.Create("metronome");
        music.OnBeat.Add(_ => beats.Add(Time.Real));
        music.SetParameter("section", 1);
        music.SetParameter("pitch", 12 * MathF.Log2(percent / 100f));
        music.Start();
        for (int frame = 0; frame < Frames; frame++)
            card.RunFrame(host.Game.Headless);

        double delay = beats.Zip(card.Onsets, (beat, click) => 1000 * (beat - click)).Max(Math.Abs);
        double beatTime = 60 / (92 * percent / 100.0 * Pace);
        double drift = 1000 * (card.Onsets[^1] - card.Onsets[0] - (card.Onsets.Count - 1) * beatTime);
        return
        [
            Figure.AtMost($"Beat event after the audible sample, worst in 30 min at {percent} % tempo", 16.7, delay, "ms"),
            Figure.AtMost($"Drift of the audible beat over 30 minutes at {percent} % tempo", 1, Math.Abs(drift), "ms"),
        ];
    }
}
