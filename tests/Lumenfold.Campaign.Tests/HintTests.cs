namespace Lumenfold.Campaign.Tests;

/// <summary>What floats in the levels for the player to read.</summary>
public class HintTests
{
    [Theory]
    [MemberData(nameof(LevelTests.Levels), MemberType = typeof(LevelTests))]
    public void Every_text_in_a_level_stays_wholly_in_view_while_it_shows_on_a_wide_and_a_tall_window(string id)
    {
        List<string> faults = [];
        foreach (var (width, height) in new[] { (1920, 1080), (720, 1280) })
        {
            using var game = TestGame.Playing(id);
            Host.Display.Resize(width, height);
            game.RunSeconds(2);
            Look();
            new Pilot(game) { AfterTurn = (_, _) => Look() }.FinishLevel();

            void Look()
            {
                var view = Rect.Between(Vector2.Zero, new Vector2(width, height));
                faults.AddRange(ScreenAudit.Texts()
                    .Where(text => text.Label.Object.GetInParents<Canvas>() is { Space: CanvasSpace.World })
                    .SelectMany(text => text.Lines, (text, line) => (text.Label.Text, Area: line.ScreenArea))
                    .Where(line => line.Area.Intersect(view) != line.Area)
                    .Select(line => $"{width}x{height}: \"{line.Text}\" at {line.Area} on beat {game.Beats}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(20)));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void Parallax_says_what_its_joins_are_at_the_checkpoints_before_them(int width, int height)
    {
        using var game = TestGame.Playing("parallax");
        Host.Display.Resize(width, height);
        game.RunSeconds(2);
        List<bool> saysIt = [];
        List<string> twice = [];
        bool bothBefore = false;
        new Pilot(game)
        {
            AfterTurn = (_, turn) =>
            {
                if (turn.Has(Happenings.Checkpoint))
                    saysIt.Add(ScreenAudit.Texts().Any(IsReadHint));

                // The words hang in two places; a window that sees both, or one of them fading at its edge, shows one. The
                // copies may cross over within a beat, as the one nearer the middle of the picture changes.
                bool both = ScreenAudit.Texts().Count(IsShownHint) > 1;
                if (both && bothBefore)
                    twice.Add($"beat {game.Beats}");

                bothBefore = both;
            },
        }.FinishLevel();

        Assert.Equal([true, true], saysIt[..2]);
        Assert.True(twice.Count == 0, "The hint shows twice on " + string.Join(", ", twice));

        // A text that has begun to fade at the edge is not yet gone, but no longer read.
        static bool IsShownHint((Label Label, List<DrawCommand> Lines) text) =>
            text.Label.Text.StartsWith("What looks joined", StringComparison.Ordinal) && text.Lines[0].Color.A > 0.05f;

        static bool IsReadHint((Label Label, List<DrawCommand> Lines) text) =>
            text.Label.Text.StartsWith("What looks joined", StringComparison.Ordinal) && text.Lines[0].Color.A > 0.5f;
    }

    /// <summary>The hub is seen whole from its middle; a figure at the end of an arm must not push the others out.</summary>
    [Fact]
    public void The_hubs_open_portals_and_their_names_stay_in_view_wherever_the_figure_stands()
    {
        using var folder = new TempFolder();
        string[] flags = [GameplayFlag.Beaten("skylark"), GameplayFlag.Beaten("prism"), GameplayFlag.GameBeaten];
        folder.Write("savedata/data.json", RecordJson.Write(new SaveData { Flags = [.. flags.Select(Set)] }));
        using var game = TestGame.Playing(LevelIds.Hub, folder);
        Host.Display.Resize(1280, 720);
        game.RunSeconds(2);
        var finder = new RouteFinder(game.Level.levelData, Vector3.Round(game.FigureCell), SaveDataHandler.saveData.GetFlag);
        var (origin, board) = (game.Level.Transform.Position, finder.Board);
        var portals = Host.Scenes.FindAll<LevelFinishTrigger>().Where(exit => exit.IsActiveAndEnabled).ToList();
        var names = Host.Scenes.FindAll<IntroTextLevelObject>().Where(name => name.IsActiveAndEnabled).ToList();
        Assert.Equal(4, portals.Count);
        Assert.Equal(3, names.Count);

        // Never on an exit or the credits' cue, which would take the figure away.
        List<string> faults = [];
        foreach (var cell in finder.Situations.Select(situation => situation.Cell).Distinct()
            .Where(cell => !board.At(cell + Vector3.Down).Concat(board.At(cell)).Any(block => block.Type is BlockType.Exit or BlockType.Credits)))
        {
            game.Figure.MovePlayerToPosition(origin + cell, instantaneous: true);
            game.RunSeconds(4);
            faults.AddRange(portals
                .Where(portal => !InView(portal.Transform.Position) || !InView(portal.Transform.Position + Vector3.Up * 1.5f))
                .Select(portal => $"from {Survey.Name(cell)} the portal at {portal.Transform.Position - origin} is cut off"));
            faults.AddRange(names
                .Where(name => !InView(name.Transform.Position))
                .Select(name => $"from {Survey.Name(cell)} \"{name.text.Object.Require<Label>().Text}\" is out of view"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(20)));

        static GameplayFlag Set(string id) => new() { id = id, on = true };

        static bool InView(Vector3 point) => Camera.Main!.WorldToViewport(point) is { X: > 0 and < 1, Y: > 0 and < 1 };
    }
}
