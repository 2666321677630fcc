namespace Lumenfold.Game.Tests;

public sealed class MasterBankTests : IDisposable
{
    private readonly TestHost host = new();

    public MasterBankTests() => Host.Audio.LoadBank(Sounds.MasterBank);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_bank_has_every_sound_that_the_game_names()
    {
        var paths = typeof(Sounds).GetFields().Select(field => (string)field.GetValue(null)!);
        Assert.Empty(paths.Except([Sounds.MasterBank, .. Host.Audio.EventPaths]));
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
        var music = Host.Audio.CreateInstance(Sounds.Music);
        List<BeatReport> beats = [];
        List<(string Name, int BeatsBefore, double Beat)> markers = [];
        music.OnBeat.Add(beats.Add);
        music.OnMarker.Add(marker => markers.Add((marker.Name, beats.Count, Math.Round(marker.Position * tempo / 60_000.0, 2))));
        music.SetParameter("level_index", index);
        music.Start();
        host.RunSeconds((16 * beatsPerBar - 0.25) * 60 / tempo);

        Assert.Equal((16, beatsPerBar, tempo), (beats[^1].Bar, beats[^1].Beat, beats[^1].Tempo));
        Assert.Equal(($"Level {index}", 1), (markers[0].Name, markers[0].BeatsBefore));
        Assert.Equal(1, markers[1].BeatsBefore);
        Assert.Equal(index == 9 ? Enumerable.Range(0, 64).Select(beat => beat + 0.5) : [], PlacesOf("beat"));
        Assert.Equal(index == 10 ? [8, 16, 24, 32, 40, 48, 56] : [], PlacesOf("accent"));

        IEnumerable<double> PlacesOf(string name) => markers.Where(marker => marker.Name == name).Select(marker => marker.Beat);
    }
}
