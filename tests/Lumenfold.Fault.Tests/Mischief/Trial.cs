namespace Lumenfold.Fault.Tests;

/// <summary>One seeded run of the game, with a user folder and a level service of its own, and a watch on its health.</summary>
internal sealed class Trial(int seed) : IDisposable
{
    private const double LongestOddSpell = 2;

    private readonly System.Collections.Concurrent.ConcurrentQueue<string> notes = [];
    private TestGame? game;
    private double lastHealthy;

    public int Seed => seed;

    public Random Random { get; } = new(seed);

    public TempFolder Folder { get; } = new();

    public StandInLevelService Service { get; } = new();

    public TestGame Game => game!;

    /// <summary>Which errors in the log are in order. An uncaught exception never is.</summary>
    public Predicate<string> Accepts { get; set; } = _ => false;

    /// <summary>What was done to the game before it started, and the last lines of its log.</summary>
    public string Story => string.Join("\n", notes.Concat(game?.Log.Lines.TakeLast(60) ?? []).Select(Abridge));

    /// <summary>The editor reports it as an error when a player deletes a frame that is not there.</summary>
    public static bool IsRefusedEdit(string error) => error.Contains("Could not remove frame");

    public void Note(string note) => notes.Enqueue(note);

    /// <summary>Puts a damaged copy of a JSON text into the user folder, and answers its bytes.</summary>
    public byte[] Damage(string file, string json)
    {
        byte[] bytes = new Mutator(Random, change => Note($"{file}: {change}")).Json(json);
        File.WriteAllBytes(Folder.Write(file, "")[file], bytes);
        return bytes;
    }

    /// <summary>Starts the game, and waits for its prompt.</summary>
    public TestGame Start() => game = TestGame.AtPrompt(Folder, platform => platform with { Graphics = new DryGraphics() });

    /// <summary>Gives the service some short levels, and playlists of them.</summary>
    public void StockService()
    {
        string[] sketches = ["map\n S E", "map\n E S ^ C", "map\n # * #\n # S E"];
        var levels = sketches.Select((sketch, index) => Service.AddLevel(
            $"Level {index}", index == 0 ? "tester" : "ada", RecordJson.Write(new UserLevelData(Sketch.Parse(sketch)))))
            .ToArray();
        levels[1].SavedBy.Add(Service.AccountOf("tester"));
        Service.AddPlaylist("Tour", "ada", levels).Featured = true;
        Service.AddPlaylist("Solo", "tester", levels[0]).Featured = true;
        Service.AddPlaylist("Empty", "ada");
    }

    /// <summary>Fails on an error that is not in order, and on a state that the game should only ever pass through.</summary>
    public void Check()
    {
        if (Game.Log.UnexpectedErrors.FirstOrDefault(error => IsUncaught(error) || !Accepts(error)) is { } fault)
            Assert.Fail($"The log says: {fault}");

        if (FindOddity() is not { } oddity)
            lastHealthy = Time.Real;
        else if (Time.Real - lastHealthy > LongestOddSpell && Time.UnscaledDelta < 0.1)
            Assert.Fail($"{oddity} Menus: {string.Join(", ", MenuManager.Instance.Menus.Select(menu => menu.GetType().Name))}");
    }

    /// <summary>Ends the game, if it runs, and judges it one last time.</summary>
    public void Finish()
    {
        if (game is not null)
            Check();

        Stop();
    }

    public void Dispose()
    {
        Stop();
        Service.Dispose();
        Folder.Dispose();
    }

    // Of all the failures that the game expects, only an upload's is logged with its stack.
    private static bool IsUncaught(string error) => error.Contains("\n   at ") && !error.Contains("RuntimeLevelEditor.Upload()");

    private static string Abridge(string line) => "    " + (line.Length > 200 ? line[..200] : line).ReplaceLineEndings(" ");

    private string? FindOddity() => (Game.Manager.CurrentState, Game.TopMenu) switch
    {
        (GameManager.GameState.titlescreen, _) when !MainMenu.IsOpen => "The title has no menu.",
        (GameManager.GameState.playing or GameManager.GameState.editing, _) when MainMenu.IsOpen =>
            "The title menu covers a level.",
        (GameManager.GameState.playing, _) when Game.Manager is { CurrentLevelId: LevelIds.Title, IsLoadingLevel: false } =>
            "The title level is being played.",
        (GameManager.GameState.titlescreen, MainMenu) when Game.Manager.CurrentLevelId != LevelIds.Title =>
            "Another level stands behind the title menu.",
        _ when Game.Manager.LevelEditorRef is not null != LevelEditorUI.IsOpen => "The editor and its display have parted.",
        (GameManager.GameState.paused, null) => "The game is paused without a menu.",
        (GameManager.GameState.editing, _) when Game.Manager.LevelEditorRef is null => "The game is editing without an editor.",
        (not GameManager.GameState.paused, _) when Time.Scale == 0 => "Time stands still outside a pause.",
        (not GameManager.GameState.paused, PauseMenu) => "The game runs on behind the pause menu.",
        _ when !float.IsFinite(Game.Figure.Transform.Position.Length()) => "The figure is nowhere.",
        _ when !float.IsFinite(Camera.Main?.Transform.Position.Length() + Camera.Main?.Size ?? 0) => "The camera is nowhere.",
        _ => null,
    };

    private void Stop()
    {
        // The errors that are in order end the run as they went through it; any other, also one at shutdown, fails it.
        game?.Log.Tolerate(error => !IsUncaught(error) && Accepts(error));
        game?.Dispose();
        game = null;
    }
}
