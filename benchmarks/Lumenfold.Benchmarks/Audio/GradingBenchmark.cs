namespace Lumenfold.Benchmarks;

/// <summary>
/// Plays the game in click mode at 120 beats a minute, and presses keys at set distances from the clicks that a
/// simulated sound card puts out.
/// </summary>
internal sealed class GradingBenchmark : IBenchmark
{
    private const int PressesAtEachOffset = 70;
    private const double BeatTime = 0.5;

    // A real screen's rate, which also lets the beat wander through every part of a frame.
    private const double FrameTime = 1 / 59.94;

    public IEnumerable<Figure> Run()
    {
        var card = new SimulatedSoundCard();
        using var game = TestGame.Hearing(section: 1, card.PlugInto);
        game.Music.EnableClickMode = true;
        List<float> grades = [];
        PlayerBehavior.OnPlayerMove.Add((_, precision, _) => grades.Add(precision));

        // Long enough for the card to be taken up, and for the music's last echo to die away.
        RunTo(Time.Real + 6);
        return
        [
            Figure.AtLeast("Presses within 30 ms of the audible beat that are perfect", 100, PerfectShare(-30, 0, 30), "%"),
            Figure.AtMost("Presses more than 70 ms from the audible beat that are perfect", 0, PerfectShare(-70, 70), "%"),
        ];

        double PerfectShare(params int[] offsets)
        {
            grades.Clear();
            foreach (int milliseconds in offsets)
            {
                for (int press = 0; press < PressesAtEachOffset; press++)
                    Press(press % 2 == 0 ? Key.Left : Key.Right, card.Onsets[^1] + BeatTime + milliseconds / 1000.0);
            }

            return 100 * grades.Average();
        }

        void Press(Key key, double time)
        {
            RunTo(time);
            game.Headless.Input.Tap(key);
            RunTo(time + BeatTime / 2);
        }

        // Stops at the last frame before a moment, so that the next frame is the one that sees what happens then.
        void RunTo(double time)
        {
            while (Time.Real + FrameTime < time)
                card.RunFrame(game.Headless, FrameTime);
        }
    }
}
