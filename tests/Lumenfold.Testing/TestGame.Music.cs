namespace Lumenfold.Testing;

public sealed partial class TestGame
{
    /// <summary>The game on a strip of floor three cells wide, with one section of the music playing.</summary>
    public static TestGame Hearing(int section, Func<Platform, Platform>? adjust = null)
    {
        var level = LevelWithMusic(section);
        return Playing(level.id, adjust: adjust, others: level);
    }

    public static LevelData LevelWithMusic(int section) => Sketch.Parse($"music {section}\nmap\n #S#");
}
