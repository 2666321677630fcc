using static Lumenfold.GameManager;

namespace Lumenfold.Game.Tests;

public sealed class BuildPaceTests
{
    private const int Side = 50;

    private static LevelData Start => Sketch.Parse("id start\nmap\n S#");

    // Spikes are the heaviest blocks to make: a thousand of them allocate some 2 MB.
    private static LevelData Spiky(string id) =>
        Sketch.Parse($"id {id}\nunmerged\nmap at=-1,0,0\n S\ntimeline floor\nput 0,0,0..{Side - 1},0,{Side - 1} spike");

    /// <returns>For each frame of the build: the blocks that it placed, and the bytes that its frame allocated.</returns>
    private static List<(int Blocks, long Bytes)> FramesOfBuild(TestGame game)
    {
        List<(int, long)> frames = [];
        int total = Side * Side + 1;
        float progress = game.Manager.BuildProgress;
        while (game.Manager.IsCreatingLevel)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            game.RunFrames();
            float now = game.Manager.BuildProgress;
            frames.Add(((int)Math.Round((now - progress) * total), GC.GetAllocatedBytesForCurrentThread() - allocated));
            progress = now;
        }

        return frames;
    }

    [Fact]
    public void A_build_behind_play_makes_little_in_each_frame_and_one_that_a_load_waits_for_makes_its_full_share()
    {
        using var game = TestGame.Playing(Start.id, others: [Start, Spiky("behind"), Spiky("waited")]);
        game.RunFrames(2);

        // What a frame makes survives it, and the collection after the frame has to go through all of it.
        game.Manager.PreLoadLevel("behind");
        var behind = FramesOfBuild(game);
        Assert.True(game.Manager.IsLevelBuilt("behind"));
        Assert.All(behind, frame => Assert.InRange(frame.Bytes, 0, 768 * 1024));
        Assert.InRange(behind.Count, 6, 60);

        // Nothing is played while a load waits for its level, and the build notice tells of it: there the count alone sets the pace.
        Assert.True(game.Manager.LoadLevel("", "waited", game.Manager.PlayerDropPoint, GameState.playing));
        var waited = FramesOfBuild(game);
        Assert.True(game.Manager.IsLevelBuilt("waited"));
        Assert.Equal(game.Manager.newObjectsPerFrame, waited.Take(waited.Count - 1).Max(frame => frame.Blocks));
        Assert.InRange(waited.Count, 2, 5);
        game.RunUntilSettled();
        Assert.Equal("waited", game.Manager.CurrentLevelId);
    }
}
