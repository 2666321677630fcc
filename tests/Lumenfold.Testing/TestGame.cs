namespace Lumenfold.Testing;

/// <summary>The whole game, headless, played through its real input.</summary>
public sealed partial class TestGame : TestHost
{
    public const string LevelIndexFile = "Data/levelDataIndex.json";

    private TestGame(TempFolder? userFolder, Func<Platform, Platform>? adjust)
        : base(new LumenfoldGame(), userFolder, adjust: adjust)
    {
        // A first start has no save yet, and says so.
        Log.Tolerate($"Streaming asset not found: {Folder["savedata"]}");
        AudioManager.OnBeat.Add(_ => Beats++);
        PlayerBehavior.OnPlayerDeath.Add((_, levelId, _, _) => Deaths += levelId.Length > 0 ? 1 : 0);
    }

    public GameManager Manager => GameManager.Instance;

    public AudioManager Music => AudioManager.Instance;

    public PlayerBehavior Figure => PlayerManager.Instance.MainPlayer!;

    public LevelObjectHandler Level => Manager.ActiveLevelObjectHandler!;

    /// <summary>Where the main figure is, in the current level's own cells.</summary>
    public Vector3 FigureCell => Figure.Transform.Position - Level.Transform.Position;

    public int Beats { get; private set; }

    public int Deaths { get; private set; }

    /// <summary>The game as a player starts it, once the title level has assembled: it asks for any key.</summary>
    public static TestGame AtPrompt(TempFolder? userFolder = null, Func<Platform, Platform>? adjust = null) =>
        new TestGame(userFolder, adjust).Start(game => game.RunUntilSettled());

    /// <summary>The game on its title screen, after a key has answered the prompt.</summary>
    public static TestGame AtTitle(TempFolder? userFolder = null, Func<Platform, Platform>? adjust = null) =>
        AtPrompt(userFolder, adjust).Start(game =>
        {
            game.Press(Key.Space);
            game.RunFrames();
        });

    /// <summary>
    /// The game in a level, with no menu open, on the first beat of the level's music: frame 0 shows, and the figure is
    /// ready to step.
    /// </summary>
    /// <param name="others">Further records for the catalogue.</param>
    public static TestGame Playing(LevelData level, params LevelData[] others) => Playing(level.id, others: [level, .. others]);

    /// <inheritdoc cref="Playing(LevelData, LevelData[])"/>
    public static TestGame Playing(
        string levelId, TempFolder? userFolder = null, Func<Platform, Platform>? adjust = null, params LevelData[] others) =>
        new TestGame(userFolder, adjust).Start(game =>
        {
            foreach (var record in others)
                LevelDataHandler.Add(record);

            game.Folder.Write(LevelIndexFile, LevelIndexStartingIn(levelId));
            game.RunUntilSettled();
            File.Delete(game.Folder[LevelIndexFile]);
        });

    /// <summary>The text of a <see cref="LevelIndexFile"/> that makes the game start in a level, not at its title.</summary>
    public static string LevelIndexStartingIn(string levelId) =>
        $$"""{ "keys": ["{{MainScene.Scene.Path}}"], "values": ["{{levelId}}"] }""";

    /// <summary>Taps a key, and runs the frame that sees it.</summary>
    public void Press(Key key)
    {
        Headless.Input.Tap(key);
        RunFrames();
    }

    /// <summary>Presses each key in turn, and waits for the next beat after each.</summary>
    public void Step(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Press(key);
            RunToNextBeat();
        }
    }

    /// <summary>Runs up to and including the frame that brings the next beat.</summary>
    public void RunToNextBeat() => RunBeats(1);

    public void RunBeats(int count)
    {
        int target = Beats + count;
        RunUntil(() => Beats >= target, seconds: 3 * count);
    }

    /// <summary>
    /// Runs until the current level has assembled, its figure stands ready and its music has found its section.
    /// </summary>
    public void RunUntilSettled()
    {
        RunUntil(() => GameManager.IfPresent is { IsLoadingLevel: false, ActiveLevelObjectHandler.IsAssembled: true });
        RunUntil(() => Figure.CurrentState == PlayerBehavior.PlayerState.idle
            && Music.GetParameter(MusicParameters.ExitLoop) == 0);
    }

    /// <summary>A start that fails must not leave its host behind for the next test to trip over.</summary>
    private TestGame Start(Action<TestGame> start)
    {
        try
        {
            start(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}
