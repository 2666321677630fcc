using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Surveyor;

/// <summary>Plays routes through the real game, with nothing but the keyboard.</summary>
internal sealed class Pilot(TestGame game)
{
    /// <summary>By now a step and the drop after it are over, and an early press for the next beat is still to come.</summary>
    private const float LateInTheBeat = 0.8f;

    private static readonly Key[][] Layouts = [[Key.Right, Key.Up, Key.Left, Key.Down], [Key.L, Key.I, Key.J, Key.K]];

    /// <summary>Seconds by which every press misses its beat; below zero, it comes early.</summary>
    public double Offset { get; init; }

    /// <summary>How many players press, each on a keyboard layout of their own.</summary>
    public int Players { get; init; } = 1;

    /// <summary>Called with the number of each turn that has been played, until the last but one.</summary>
    public Action<int, Turn>? AfterTurn { get; init; }

    /// <summary>Searches the current level from where the figure stands, and plays it to an exit with every pickup.</summary>
    public void FinishLevel(int? exitId = null)
    {
        game.RunUntilSettled();
        var finder = new RouteFinder(game.Level.levelData, Vector3.Round(game.FigureCell), SaveDataHandler.saveData.GetFlag);
        Play(finder.Shortest(finder.AllPickups, exitId: exitId)
            ?? throw new RouteException($"{game.Level.levelId} has no way from {game.FigureCell} to exit {exitId}"));
    }

    /// <summary>Waits for the level's frame 0, plays the route, and returns once the exit has taken the figure.</summary>
    /// <exception cref="RouteException">The game went another way than the route.</exception>
    public void Play(Route route)
    {
        var (level, deaths) = (game.Level, game.Deaths);
        game.RunBeats(2);
        while (level.CurrentFrame != level.MaxFrameCount - 1)
            game.RunToNextBeat();

        int beat = game.Beats;
        foreach (var (number, turn) in route.Turns.Index())
        {
            PressAt(++beat, phase: 0, turn.Press);
            PressAt(beat, phase: 0.5f, turn.MarkerPress);
            if (turn.Has(Happenings.Finish))
                break;

            game.RunUntil(() => game.Beats >= beat && game.Music.CurrentBeatTime >= LateInTheBeat * game.Music.TimePerBeat);
            var cell = game.Figure.TargetPlayerPosition - level.Transform.Position;
            if (game.Deaths > deaths || !cell.IsAt(turn.After.Cell))
            {
                var (planned, reached) = (Survey.Name(turn.After.Cell + Vector3.Down), Survey.Name(cell + Vector3.Down));
                string fate = game.Deaths > deaths ? "died" : "stands";
                throw new RouteException($"on beat {number} the figure should stand on {planned}, but {fate} on {reached}");
            }

            AfterTurn?.Invoke(number, turn);
        }

        game.RunUntil(() => game.Level != level, seconds: 10);
    }

    private void PressAt(int beat, float phase, Vector3 direction)
    {
        if (direction == Vector3.Zero)
            return;

        // A tap is seen by the frame after it.
        var music = game.Music;
        double due = Offset < 0 ? Offset - HeadlessHost.FrameTime : Offset;
        game.RunUntil(() => (Offset < 0 || game.Beats >= beat)
            && (game.Beats - beat - phase) * music.TimePerBeat + music.CurrentBeatTime >= due);
        foreach (var layout in Layouts.Take(Players))
            game.Headless.Input.Tap(layout[Array.IndexOf(Beat.Directions, direction)]);

        game.RunFrames();
    }
}
