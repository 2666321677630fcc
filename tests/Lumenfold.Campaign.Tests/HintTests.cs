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
}
