using System.Runtime.CompilerServices;
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Testing;

/// <summary>A headless host with a captured log and a user folder of its own. Without a game, it runs an empty scene.</summary>
public class TestHost : IDisposable
{
    private readonly TempFolder? ownFolder;

    /// <param name="userFolder">A folder that outlives this host, for a test that starts the game twice.</param>
    public TestHost(
        IGame? game = null,
        TempFolder? userFolder = null,
        ContentPackage? package = null,
        Func<Platform, Platform>? adjust = null)
    {
        Folder = userFolder ?? (ownFolder = new TempFolder());
        Headless = new HeadlessHost(
            game ?? new SceneList(), package ?? ContentPackage.Shipped, new UserFolder(Folder.Root), adjust);
    }

    public TestLog Log { get; } = new();

    public TempFolder Folder { get; }

    public HeadlessHost Headless { get; }

    public void RunFrames(int count = 1)
    {
        for (int frame = 0; frame < count; frame++)
            Headless.RunFrame();
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / HeadlessHost.FrameTime));

    /// <summary>Runs frames until a condition holds, and fails when it does not within some seconds of game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (double deadline = Time.Real + seconds; !condition(); RunFrames())
        {
            if (Time.Real >= deadline)
                Assert.Fail($"Waited {seconds} s in vain for {description}");
        }
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Headless.Dispose();
        ownFolder?.Dispose();
        Log.Dispose();
    }
}
