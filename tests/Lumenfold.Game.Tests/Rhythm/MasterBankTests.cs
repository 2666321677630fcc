/*
 * Plays the events of the sound bank and examines what comes out: the beat and marker reports of
 * the music, and the recorded samples of music and effects. StartHost makes a fresh host and loads
 * the bank into the static Host.Audio, so it has to run before a test touches Host.Audio. Record
 * and EventPaths each start and dispose a host of their own and hand back plain data that outlives
 * it, and Level turns recorded samples into decibels for comparison.
 */
namespace Lumenfold.Game.Tests;

public sealed class MasterBankTests
{
    [Fact]
    public void The_bank_has_every_sound_that_the_game_names()
    {
        // Except works in one direction: a path in Sounds that the bank lacks fails the test,
        // while a bank event that Sounds does not name passes. The path of the bank itself is
        // added because it is no event.
        var paths = typeof(Sounds).GetFields().Select(field => (string)field.GetValue(null)!);
        Assert.Empty(paths.Except([Sounds.MasterBank, .. EventPaths()]));
    }

    [Theory]
    [InlineData(0, 112, 4)]
    [InlineData(1, 120, 4)]
    [InlineData(2, 96, 4)]
    [InlineData(3, 108, 4)]
    [InlineData(4, 116, 4)]
    [InlineData(5, 124, 4)]
    [InlineData(6, 100, 4)]
    [InlineData(7, 132, 4)]
    [InlineData(8, 132, 3)]
    [InlineData(9, 92, 4)]
    [InlineData(10, 104, 4)]
    public void A_section_announces_itself_after_its_first_beat_and_runs_sixteen_bars(int index, int tempo, int beatsPerBar)
    {
        using var host = StartHost();
        var music = Host.Audio.CreateInstance(Sounds.Music);
        List<BeatReport> beats = [];
        List<(string Name, int BeatsBefore, double Beat)> markers = [];
        music.OnBeat.Add(beats.Add);
        // beats.Count is read as the marker arrives, so 1 means that it came between the first
        // beat and the second. The position turns from milliseconds into beats: 250 ms at tempo
        // 120 is 250 * 120 / 60000 = 0.5.
        music.OnMarker.Add(marker => markers.Add((marker.Name, beats.Count, Math.Round(marker.Position * tempo / 60_000.0, 2))));
        music.SetParameter("level_index", index);
        music.Start();
        // Stops a quarter beat before bar 16 ends, so that the last report is the last beat of
        // that bar: with four beats at 120 this is 63.75 beats, or 31.875 s.
        host.RunSeconds((16 * beatsPerBar - 0.25) * 60 / tempo);

        Assert.Equal((16, beatsPerBar, tempo), (beats[^1].Bar, beats[^1].Beat, beats[^1].Tempo));
        Assert.Equal(($"Level {index}", 1), (markers[0].Name, markers[0].BeatsBefore));
        Assert.Equal(1, markers[1].BeatsBefore);
        Assert.Equal(index == 9 ? Enumerable.Range(0, 64).Select(beat => beat + 0.5) : [], PlacesOf("beat"));
        Assert.Equal(index == 10 ? [8, 16, 24, 32, 40, 48, 56] : [], PlacesOf("accent"));

        IEnumerable<double> PlacesOf(string name) => markers.Where(marker => marker.Name == name).Select(marker => marker.Beat);
    }

    [Theory]
    [InlineData("progression", 1)]
    [InlineData("zone_id", 2)]
    [InlineData("hub_kick", 1)]
    [InlineData("transition_fx", 1)]
    [InlineData("transition_zone", 1)]
    [InlineData("onbeat", 1)]
    [InlineData("main_menu", 1)]
    [InlineData("occlusion", 1)]
    [InlineData("level_locked", 1)]
    [InlineData("fall", 1)]
    [InlineData("die", 1)]
    [InlineData("clickmode", 1)]
    [InlineData("music_volume", 0.5f)]
    public void Every_music_parameter_changes_the_sound(string parameter, float value)
    {
        var plain = Record(Sounds.Music, 0.8, ("level_index", 1));
        var steered = Record(Sounds.Music, 0.8, ("level_index", 1), (parameter, value));

        // The two recordings differ only by the parameter, so subtracting them leaves its effect,
        // which must exceed 1/400 of the plain power (-26 dB), or about 5 % in amplitude.
        Assert.True(Level([.. plain.Zip(steered, (a, b) => a - b)]) > Level(plain) - 26);
        Assert.True(Level(steered) > -40, "The beat must stay audible.");
    }

    [Fact]
    public void The_sections_are_evenly_loud_and_leave_the_limiter_idle()
    {
        var sections = Enumerable.Range(0, 11)
            .Select(index => Record(Sounds.Music, 2.5, ("level_index", index), ("progression", 2), ("hub_kick", 1)))
            .ToList();

        Assert.InRange(sections.Max(Level) - sections.Min(Level), 0, 3);
        Assert.All(sections, samples => Assert.InRange(samples.Max(Math.Abs), 0.3f, 0.9f));
    }

    [Fact]
    public void Every_effect_sounds_and_obeys_the_effects_volume()
    {
        string[] effects = [.. EventPaths().Except([Sounds.Music, Sounds.Loading])];

        Assert.All(effects, path => Assert.InRange(Record(path, 0.3).Max(Math.Abs), 0.02f, 0.5f));
        Assert.All(effects, path => Assert.True(Record(path, 0.3, ("sfx_volume", 0)).Max(Math.Abs) < 1e-6f));
    }

    /// <summary>
    /// Mean power in decibels: a constant 0.1 gives -20 and silence gives negative infinity.
    /// Average throws on an empty list.
    /// </summary>
    private static double Level(List<float> samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>Each recording has a host of its own, so that it starts from silence and with the same random numbers.</summary>
    private static List<float> Record(string path, double seconds, params (string Name, float Value)[] parameters)
    {
        using var host = StartHost();
        var instance = Host.Audio.CreateInstance(path);
        foreach (var (name, value) in parameters)
            instance.SetParameter(name, value);

        instance.Start();
        host.Headless.Audio.Recording = [];
        host.RunSeconds(seconds);
        return host.Headless.Audio.Recording;
    }

    private static string[] EventPaths()
    {
        using var host = StartHost();
        return [.. Host.Audio.EventPaths];
    }

    private static TestHost StartHost()
    {
        var host = new TestHost();
        Host.Audio.LoadBank(Sounds.MasterBank);
        return host;
    }
}
