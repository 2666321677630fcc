/*
 * Checks two findings of Survey on one-row sketches: where the figure is covered, and which floors
 * vanish without a sign. No game is run. Findings are joined into a string of cell names, so an
 * empty string means that there are none.
 */
namespace Lumenfold.Campaign.Tests;

/// <summary>The camera's rules for a figure on its way: it is seen whole, and a floor says so a beat before it leaves.</summary>
public class SightTests
{
    [Theory]
    [InlineData("put -1,1,0 ground", "0,0,0")]
    [InlineData("put 0,2,0 crystal", "0,0,0")]
    [InlineData("put 1,1,0 cascade", "1,0,0 2,0,0")]
    [InlineData("put 0,1,-1 spike + ground up=-1", "0,0,0 1,0,0")]
    [InlineData("put 1,1,1 ground", "")]
    [InlineData("put 1,1,1 cascade", "")]
    [InlineData("put 1,1,0 flowers", "")]
    [InlineData("put 1,-2,-1 ground", "")]
    public void Whatever_stands_between_the_camera_and_the_figure_hides_it(string thing, string hidden)
    {
        var survey = Surveyed($"{thing}\nmap\n S # E");
        Assert.Equal(hidden, string.Join(' ', survey.CoveredFigures.Select(covered => Survey.Name(covered.Floor))));
    }

    /// <summary>
    /// Each pattern character is a beat. Flowers on #... go a beat before a floor on ##.. does; in
    /// the last case the floor turns into a dance floor for its final beat. Either change is the
    /// sign.
    /// </summary>
    [Theory]
    [InlineData("ground ##..", "1,0,0")]
    [InlineData("ground ##.. + flowers up=1 #...", "")]
    [InlineData("ground #... + dance-floor .#..", "")]
    public void A_floor_that_leaves_under_the_figure_shows_it_a_beat_before(string floor, string sudden)
    {
        var survey = Surveyed($"a = {floor}\nc = ground ..##\nmap\n S a c E");
        Assert.Equal(sudden, string.Join(' ', survey.SuddenFloors.Select(Survey.Name)));
    }

    [Fact]
    public void A_floor_there_for_a_single_beat_needs_no_other_sign()
    {
        var survey = Surveyed("a = ground #...\nc = ground .#..\nmap\n S a c E");
        Assert.NotNull(survey.Shortest);
        Assert.Empty(survey.SuddenFloors);
    }

    private static Survey Surveyed(string sketch) => new(Sketch.Parse(sketch), sketch);
}
