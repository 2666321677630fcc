namespace Lumenfold.Testing;

/// <summary>An empty scene whose package holds one score, as the bank "Test".</summary>
public sealed class ScoreHost : IDisposable
{
    /// <summary>
    /// A click on every beat of two sections: two bars of 4/4 at 120, and two of 3/4 at 92, whose beats fall between samples.
    /// </summary>
    public const string Metronome = """
        instrument click drum A5
          wave sine
          envelope attack 0.001 decay 0.05

        event metronome loop
          parameter section 0 1 stepped
          parameter restart 0 1
          parameter pitch -12 12
          timeline section section restart restart speed pitch

        section metronome 0
          marker four
          track click
            steps xxxx xxxx

        section metronome 1
          tempo 92
          metre 3 4
          marker three
          marker half at 0.5
          track click
            steps xxx xxx

        event ping
          parameter volume 0 1 default 1
          steer volume by volume
          property count 3
          property share 0.5
          property loud true
          property name "a ping"
          track click
            steps x
        """;

    private readonly TempFolder package = new();

    /// <param name="card">A sound card to play on, in place of the headless speaker.</param>
    public ScoreHost(string score = Metronome, SimulatedSoundCard? card = null)
    {
        package.Write("Audio/Test/Test.score", score);
        Game = new TestHost(package: new ContentPackage(package.Root), adjust: card is null ? null : card.PlugInto);
    }

    public TestHost Game { get; }

    public EventInstance Create(string path)
    {
        Host.Audio.LoadBank("Test");
        return Host.Audio.CreateInstance(path);
    }

    public void Dispose()
    {
        Game.Dispose();
        package.Dispose();
    }
}
