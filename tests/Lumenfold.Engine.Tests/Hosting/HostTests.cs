/*
 * Checks that a new host starts from a clean state and that a scene change happens in a fixed
 * order. Both tests step frames by hand and compare what was recorded.
 */
namespace Lumenfold.Engine.Tests;

public sealed class HostTests
{
    /// <summary>
    /// Static, so it outlives a host. A listener left from the first run would add a second roll in
    /// the next and fail Assert.Single.
    /// </summary>
    private static readonly Signal Ping = new();
    private static readonly PerRun<List<int>> Rolls = new(() => []);

    [Fact]
    public void Two_games_in_a_row_run_alike()
    {
        Assert.Equal(Play(), Play());

        static string Play()
        {
            using var host = new TestHost();
            Ping.Add(() => Rolls.Value.Add(Host.Random.Next()));
            host.RunFrames(3);
            Ping.Raise();
            // Set after the last frame, so it cannot affect this run; carried over, it would
            // change the next run's scaled time.
            Time.Scale = 0.5f;
            return $"{Assert.Single(Rolls.Value)} {Time.FrameCount} {Time.Scaled} {Time.Local:O}";
        }
    }

    [Fact]
    public void A_held_scene_waits_until_it_is_let_in_and_then_replaces_all_but_the_survivors()
    {
        List<string> journal = [];
        var kept = new SceneObject("kept") { SurvivesSceneChange = true };
        using var host = new TestHost(new SceneList(
            new Scene("First", () => [new SceneObject().With(new Probe("old", journal)), kept]),
            new Scene("Second", () => [new SceneObject("new").With(new Probe("new", journal))])));

        var load = Host.Scenes.BeginLoad(1);
        // Must be set before a frame runs, or the load could finish by itself.
        load.AllowActivation = false;
        host.RunFrames(5);
        Assert.Equal((SceneLoad.Ready, "First"), (load.Progress, Host.Scenes.Active.Path));
        Assert.DoesNotContain("new.create", journal);

        journal.Clear();
        load.AllowActivation = true;
        host.RunFrames();
        // The old scene is taken down before the new one is created. Later entries are left out of
        // the comparison.
        Assert.Equal(["old.disable", "old.destroy", "new.create", "new.enable", "new.first"], journal[..5]);
        Assert.Equal(["kept", "new"], Host.Scenes.Roots.Select(root => root.Name));
    }
}
