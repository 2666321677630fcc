/*
 * Times single frames while four figures step to and fro on a level of two-frame timelines, and
 * sets the frames in which a beat fell apart from the rest. Run builds the level, gives each
 * figure a gamepad and calls Play twice, keeping the second pass's samples. Play taps the pads
 * after each beat, and the resulting moves raise the step count by which Run judges whether the
 * pass is valid.
 */
using Lumenfold.Engine.Hosting.Headless;
using Lumenfold.LevelBuilder;

namespace Lumenfold.Benchmarks;

/// <summary>The game's own part of a frame, without drawing: four figures step on every beat of a large level.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int Beats = 200;

    // Timelines of two frames are the dearest: every one of their blocks comes or goes on every beat.
    private static readonly string Timelines = string.Concat(Enumerable.Range(0, 4).Select(i => $"""
        timeline t{i}
        put 0,0,{25 * i}..49,0,{25 * i + 24} ground #.
        put 50,0,{25 * i}..99,0,{25 * i + 24} {(i % 2 == 0 ? "ground" : "spike")} .#

        """));

    public IEnumerable<Figure> Run()
    {
        // Each timeline puts two fields of 50 by 25 blocks, so four of them make 4 * 2 * 1,250 =
        // 10,000.
        using var game = TestGame.Playing(Sketch.Parse($"unmerged\nmap at=-3,0,0\n  S#\n{Timelines}"));
        HeadlessGamepad[] gamepads = [.. Enumerable.Range(0, 4).Select(_ => game.Headless.Input.PlugGamepad())];
        for (int player = 1; player < gamepads.Length; player++)
            PlayerManager.Instance.AddPlayer(player);

        game.RunBeats(4);
        int steps = 0;
        PlayerBehavior.OnPlayerMove.Add((_, _, _) => steps++);

        // The first pass is for the compiler to settle.
        Play(game, gamepads);
        // The handler also counted the first pass, whose steps would hide a standstill in the
        // second.
        steps = 0;
        var (all, onBeat) = Play(game, gamepads);
        // Four figures must make at least 4 * 199 = 796 steps, one beat's worth short of the full
        // 800; otherwise the times would describe a level at rest.
        if (steps < gamepads.Length * (Beats - 1) || game.Deaths > 0)
            throw new InvalidOperationException($"{Beats} beats brought {steps} steps and {game.Deaths} deaths.");

        return
        [
            Figure.AtMost("10,000 blocks on four timelines, four figures: 99 % of frames", 1, all.Percentile(99), "ms"),
            Figure.Note("  the median frame", all.Median, "ms"),
            Figure.AtMost($"  the longest of {Beats} beat frames", 3, onBeat.Max, "ms"),
            Figure.Note("  the median beat frame", onBeat.Median, "ms"),
        ];
    }

    private static (Samples All, Samples OnBeat) Play(TestGame game, HeadlessGamepad[] gamepads)
    {
        var (all, onBeat) = (new Samples(), new Samples());
        for (int last = game.Beats + Beats; game.Beats < last;)
        {
            int before = game.Beats;
            double time = Samples.Time(() => game.RunFrames());
            all.Add(time);
            if (game.Beats == before)
                continue;

            onBeat.Add(time);
            // The threshold lies between cells -3 and -2, so the figures shuttle between two
            // cells; one cell decides for all pads.
            var way = game.FigureCell.X < -2.5f ? GamepadElement.DPadRight : GamepadElement.DPadLeft;
            Array.ForEach(gamepads, gamepad => gamepad.Tap(way));
        }

        return (all, onBeat);
    }
}
