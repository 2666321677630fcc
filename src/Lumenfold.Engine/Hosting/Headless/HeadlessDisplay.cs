namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>A window that nobody sees. In full screen it keeps its size, as a desktop of that size would.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public float DotsPerInch => 96;

    /// <summary>What a window is offered.</summary>
    public List<Resolution> WindowSizes { get; set; } = [new(960, 540, 60), new(1280, 720, 60), new(1920, 1080, 60)];

    /// <summary>What full screen is offered; the same as a window, unless a test says otherwise.</summary>
    public List<Resolution>? FullscreenModes { get; set; }

    public bool Fullscreen { get; set; }

    public bool CursorVisible { get; set; } = true;

    public ScreenOrientation Orientation { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public IReadOnlyList<Resolution> ResolutionsFor(bool fullscreen) =>
        fullscreen ? FullscreenModes ?? WindowSizes : WindowSizes;

    public (int Width, int Height) SizeIn(bool fullscreen) => (Width, Height);

    public void Resize(int width, int height) => (Width, Height) = (width, height);
}
