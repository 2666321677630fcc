namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>Runs a whole game without a window or a sound card, repeatably and as fast as the machine allows.</summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The seconds that a frame takes unless a test says otherwise: one sixtieth.</summary>
    public const double FrameTime = 1.0 / 60;

    private readonly GameHost host;

    /// <summary>Starts the game: it is prepared and its first scene built, but no frame has run yet.</summary>
    /// <param name="adjust">A chance to replace parts of the platform before the game starts.</param>
    public HeadlessHost(IGame game, ContentPackage package, UserFolder userFolder, Func<Platform, Platform>? adjust = null)
    {
        Audio = new HeadlessAudio(Clock);
        var platform = new Platform
        {
            Name = "Headless",
            Clock = Clock,
            Display = Display,
            Graphics = new HeadlessGraphics(),
            Fonts = new HeadlessFonts(),
            PictureEncoder = new HeadlessPictureEncoder(),
            Browser = Browser,
            Input = Input,
            Audio = Audio,
            Package = package,
            UserFolder = userFolder,
            UserName = "tester",
            ReplaySeed = 1,
        };
        host = new GameHost(game, adjust?.Invoke(platform) ?? platform);
    }

    public VirtualClock Clock { get; } = new();

    public HeadlessDisplay Display { get; } = new();

    public HeadlessBrowser Browser { get; } = new();

    public HeadlessInput Input { get; } = new();

    public HeadlessAudio Audio { get; }

    /// <summary>Whether the game has asked to end. Nothing stops the frames: the test decides.</summary>
    public bool QuitRequested => host.QuitRequested;

    /// <summary>Moves the virtual clock on by <paramref name="seconds"/>, then runs one frame at that time.</summary>
    public void RunFrame(double seconds = FrameTime)
    {
        Clock.Advance(seconds);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();
}
