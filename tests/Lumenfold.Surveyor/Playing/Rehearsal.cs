/*
 * Plays the routes that a survey found in a real game, to report where the game departs from them
 * or to take pictures along the way. Start builds each game on a temporary folder with a prepared
 * save, and a Pilot presses the keys. Mishap turns the pilot's RouteException into a message, and
 * null stands for success throughout.
 */
namespace Lumenfold.Surveyor;

/// <summary>Tries a survey's routes in the real game.</summary>
internal sealed class Rehearsal(Survey survey, params string[] flags)
{
    /// <summary>
    /// In seconds, as Pilot.Offset expects; the labels in Mishaps spell out the same 40 ms.
    /// </summary>
    private const double Sloppiness = 0.04;

    /// <summary>What goes wrong with every pickup on the beat, and on the shortest route with presses early and late.</summary>
    public IEnumerable<string> Mishaps() => new[]
    {
        Try("with every pickup", survey.Complete, 0),
        Try("40 ms early", survey.Shortest, -Sloppiness),
        Try("40 ms late", survey.Shortest, Sloppiness),
    }.OfType<string>();

    /// <summary>Pictures of the whole level, of its start, and of each checkpoint.</summary>
    public void Photograph(Options options)
    {
        using var photographer = new Photographer(options);
        using var folder = new TempFolder();
        // The photographer comes first because the game starts with its fonts, and is disposed
        // last, after the game.
        using var game = Start(folder, photographer.Adjust, options.Preference);
        game.RunBeats(4);
        photographer.TakeOverview(game.Level, survey.Finder.Board, survey.Complete ?? survey.Shortest);
        photographer.TakeView("start");
        if ((survey.Complete ?? survey.Shortest) is { } route)
            Mishap(() => new Pilot(game) { AfterTurn = Take }.Play(route));

        void Take(int number, Turn turn)
        {
            // Turns count from 0, so an Every of 4 pictures beats 3, 7 and 11; 0 leaves only the
            // checkpoints.
            if (turn.Has(Happenings.Checkpoint) || (options.Every > 0 && (number + 1) % options.Every == 0))
                photographer.TakeView(NumberText.Format("beat-{0}", number));
        }
    }

    private static string? Mishap(Action play)
    {
        try
        {
            play();
            return null;
        }
        catch (RouteException exception)
        {
            return exception.Message;
        }
    }

    private string? Try(string how, Route? route, double offset)
    {
        if (route is null)
            return null;

        using var folder = new TempFolder();
        using var game = Start(folder);
        // The peak is sampled after each turn but the finishing one, for which the pilot makes no
        // call.
        float opening = Intensity(), peak = opening;
        var pilot = new Pilot(game) { Offset = offset, AfterTurn = (_, _) => peak = MathF.Max(peak, Intensity()) };
        if (Mishap(() => pilot.Play(route)) is { } mishap)
            return $"played {how}: {mishap}";

        // Only a rise above the opening value counts, so a level whose music lacks the parameter
        // reads 0 throughout and is flat. Hubs are exempt.
        bool isFlat = survey.Level.type == LevelData.LevelType.level && peak <= opening;
        return isFlat ? $"played {how}: the music does not build" : null;

        float Intensity() => game.Music.GetParameter(MusicParameters.Progression) ?? 0;
    }

    private TestGame Start(TempFolder folder, Func<Platform, Platform>? adjust = null, (string Key, int Value)? preference = null)
    {
        // Until the game is beaten, a hub starts at the portal of the last level beaten.
        string[] set = survey.Level.type == LevelData.LevelType.hub ? [.. flags, GameplayFlag.GameBeaten] : flags;
        var save = new SaveData { Flags = [.. set.Select(id => new GameplayFlag { id = id, on = true })] };
        folder.Write("savedata/data.json", RecordJson.Write(save));
        // A null preference does not match. Otherwise a host on the same folder stores the value
        // and is disposed before the game itself starts.
        if (preference is var (key, value))
        {
            using var earlierRun = new TestHost(userFolder: folder);
            Host.Preferences.SetInt(key, value);
        }

        return TestGame.Playing(survey.Level.id, folder, adjust);
    }
}
