/*
 * Checks which palettes PaletteBehaviour chooses for a level and writes to the shader globals. The
 * "palettes" table is a row of slots: 0 holds the base palette, 1 to 32 those of split lines, 33
 * to 64 those of the circles passed to Show. Tests set up a sketch, circles or preferences, run
 * the game so that the globals are written, and read slots back through Entry and AssertSlots.
 */
namespace Lumenfold.Game.Tests;

public sealed class PaletteTests
{
    /// <summary>
    /// The leading newline ends the last settings line, so settings can be put in front as they
    /// are.
    /// </summary>
    private const string Floor = "\nmap\n  S##E";

    private static ShaderGlobals Globals => Host.Rendering.Globals;

    private static PaletteBehaviour Writer => PaletteBehaviour.Instance;

    [Fact]
    public void Split_lines_and_circles_fill_their_slots_and_are_measured_from_the_placed_level()
    {
        var level = Sketch.Parse("palette Dune\nsplit-angle 90\nsplit Abyss 2\nsplit Nowhere 5\nmap at=10,0,0\n  S#");
        using var game = TestGame.Playing(level);
        Writer.Show(new() { paletteName = "Ember", radius = 3, position = game.Figure.Transform.Position });
        Writer.Show(new() { paletteName = null, radius = 3 });
        game.RunFrames();

        AssertSlots((0, "Dune"), (1, "Abyss"), (2, "Default"), (33, "Ember"));
        Assert.Equal(2, Globals.GetInt("linedef_num_offsets"));
        Assert.Equal([2, 5, .. new float[30]], Globals.GetFloats("linedef_offsets").ToArray());
        Assert.Equal(1, Globals.GetVector("linedef_coefficients").Y, 1e-5f);
        Assert.Equal(new Vector4(-10, 0, 0, 0), Globals.GetVector("worldspace_offset"));
        Assert.Equal(2, Globals.GetInt("shapedef_num_shapes"));
        // The figure on a map placed at (10,0,0) stands at (10,1,0); the fourth number is the
        // circle's radius.
        Assert.Equal(new Vector4(10, 1, 0, 3), Globals.GetVectors("shapedef_shapes")[0]);
        // The circle without a palette is among these: it is counted above, but has -1 for a
        // radius like the places no circle uses.
        Assert.All(Globals.GetVectors("shapedef_shapes")[1..].ToArray(), unused => Assert.Equal(-1, unused.W));
    }

    [Fact]
    public void Lines_and_circles_beyond_the_tables_are_left_out_and_not_counted()
    {
        var level = Sketch.Parse(Floor);
        level.splitPalettes.AddRange(Enumerable.Range(0, 40).Select(i => new LevelData.SerializedParameter { name = "Dune" }));
        using var game = TestGame.Playing(level);
        for (int i = 0; i < 40; i++)
            Writer.Show(new() { paletteName = "Ember" });

        game.RunBeats(1);

        // Of 40 lines and 40 circles, 32 each remain, so the last line sits in slot 32 and the
        // last circle in slot 64.
        Assert.Equal((32, 32), (Globals.GetInt("linedef_num_offsets"), Globals.GetInt("shapedef_num_shapes")));
        AssertSlots((32, "Dune"), (33, "Ember"), (64, "Ember"));
    }

    [Theory]
    [InlineData("", "a11y_Tritanopia")]
    [InlineData("dark-palette Ember_night\n", "Ember_night")]
    public void An_accessibility_palette_replaces_all_but_a_levels_darkness(string settings, string expectedBase)
    {
        using var game = TestGame.Playing(Sketch.Parse(settings + "palette Ember\nsplit Dune 2" + Floor));
        Writer.Show(new() { paletteName = "Abyss" });
        Host.Preferences.SetInt("a11y_overridepalette", 3);
        game.RunFrames();

        AssertSlots((0, expectedBase), (33, "a11y_Tritanopia_inverted"));
        Assert.Equal((1, 0), (Globals.GetInt("forcePaletteColor"), Globals.GetInt("linedef_num_offsets")));
    }

    [Fact]
    public void A_palette_used_several_times_steps_its_background_once_a_beat_unless_it_is_held_still()
    {
        using var game = TestGame.Playing(Sketch.Parse("palette Dune\nsplit Dune 2" + Floor));
        Writer.Show(new() { paletteName = "Dune" });
        var background = Palette.GetPalette("Dune")!.background;
        background.bgColors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        Palette.GetPalette("Dune")!.RestartBackground();

        // Base, line and circle share this palette. Its background was restarted at index 0, so
        // the first beat shows 1. If each use moved it on, three steps a beat over three colours
        // would show index 0 every time.
        Assert.Equal([1, 2, 0, 1], Backgrounds(game, 4).Select(color => background.bgColors.IndexOf(color)));

        Host.Preferences.SetInt("a11y_staticbg", 1);
        Assert.Equal([background.baseColor, background.baseColor], Backgrounds(game, 2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_random_order_repeats_a_colour_only_when_it_has_no_other(int count)
    {
        using var game = TestGame.Playing(Sketch.Parse(Floor));
        var background = Writer.basePalette!.background;
        background.bgStyle = Palette.BackgroundSettings.BackgroundStyle.randomOrder;
        background.bgColors = [.. Enumerable.Range(0, count).Select(i => new Color(i / 4f, 1, 1))];

        var seen = Backgrounds(game, 20);

        Assert.Equal(background.bgColors.ToHashSet(), [.. seen]);
        Assert.Equal(count == 1, seen.Zip(seen.Skip(1)).Any(pair => pair.First == pair.Second));
    }

    /// <summary>
    /// The name left by the portal counts only when the level has keep-palette; without a name the
    /// level's own palette is used. A dark palette takes the place of the level's palette as the
    /// base.
    /// </summary>
    [Theory]
    [InlineData("palette Dune", "Ember", "Dune")]
    [InlineData("palette Dune\nkeep-palette", "Ember", "Ember")]
    [InlineData("palette Dune\nkeep-palette", null, "Dune")]
    [InlineData("palette Dune\ndark-palette Abyss_night", null, "Abyss_night")]
    public void A_load_switches_the_base_palette(string settings, string? portalPalette, string expected)
    {
        var next = Sketch.Parse(settings + Floor);
        using var game = TestGame.Playing(Sketch.Parse(Floor), next);
        Writer.LastPortalPaletteName = portalPalette;

        game.Manager.LoadLevel(game.Manager.CurrentLevelId, next, Vector3.Zero, GameManager.GameState.playing);
        game.RunFrames();

        AssertSlots((0, expected));
    }

    [Fact]
    public void In_the_dark_a_circle_follows_the_figure_takes_palette_changes_and_goes_with_the_level()
    {
        var daylight = Sketch.Parse(Floor);
        using var game = TestGame.Playing(
            Sketch.Parse("palette Ember\ndark-palette Ember_night\nput 0,5,0 palette-change Abyss ...#" + Floor), daylight);
        PlayerDarkModeBehaviour.Radius = 3;
        // The same object is read again below, so the writer has to change this circle in place
        // rather than swap it for another. It wears the level's normal palette, not the dark one.
        var circle = Assert.Single(Writer.splitShapes);
        Assert.Equal("Ember", circle.paletteName);

        game.Step(Key.Right);
        game.RunBeats(3);
        Assert.Equal(("Abyss", game.Figure.Transform.Position), (circle.paletteName, circle.position));
        Assert.InRange(circle.radius, 3, 3.6f);

        game.Manager.LoadLevel(game.Manager.CurrentLevelId, daylight, Vector3.Zero, GameManager.GameState.playing);
        // No frame is run in between: the load itself must remove the circle.
        Assert.Empty(Writer.splitShapes);
    }

    private static Color[] Backgrounds(TestGame game, int beats) =>
    [
        .. Enumerable.Range(0, beats).Select(_ =>
        {
            game.RunToNextBeat();
            return Entry(0, PaletteColor.Background);
        }),
    ];

    /// <summary>
    /// A slot is twelve entries long, so slot 33 begins at 33 * 12 = 396.
    /// </summary>
    private static Color Entry(int slot, PaletteColor entry) => Globals.GetVectors("palettes")[slot * 12 + (int)entry];

    /// <summary>
    /// A slot is recognised by its ground colour alone. The lookup is raw, so a misspelt expected
    /// name gives null and fails instead of passing as the default palette.
    /// </summary>
    private static void AssertSlots(params (int Slot, string Palette)[] expected) => Assert.All(
        expected,
        pair => Assert.Equal(Palette.GetPalette(pair.Palette, raw: true)!.ground, Entry(pair.Slot, PaletteColor.Ground)));
}
