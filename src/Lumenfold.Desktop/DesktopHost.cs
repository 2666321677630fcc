/*
 * Builds the window, the devices and the game host on top of them, then runs the frame loop until
 * the game or a signal asks to quit. Each part that needs disposal goes through Own as it is
 * created, which makes the order of creation in the constructor also decide the order of shutdown.
 * SDL's events enter through PumpEvents, which hands them to the window and the input. One clock
 * serves the audio output, the game and the pacer.
 */
using System.Globalization;
using Lumenfold.Desktop.Devices;
using Lumenfold.Desktop.Drawing;
using Lumenfold.Desktop.Windowing;
using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop;

/// <summary>Runs a game in a window, on the machine's real devices.</summary>
internal sealed class DesktopHost : IDisposable
{
    // Disposed last to first: the game before its devices and those before the window, and signals are held off to the end.
    private readonly Stack<IDisposable> owned = new();
    private readonly SystemClock clock = new();
    private readonly QuitSignals signals;
    private readonly SdlWindow window;
    private readonly WindowGraphics graphics;
    private readonly SdlInput input;
    private readonly GameHost host;

    public DesktopHost(IGame game, UserFolder userFolder, string[] arguments)
    {
        signals = Own(new QuitSignals());
        window = Own(new SdlWindow(game.Name));
        graphics = Own(new WindowGraphics(window));
        input = Own(new SdlInput(window));
        Log.Info("{0} {1}", game.Name, game.Version);

        // The arguments are evaluated before the host exists, so the audio device and then its
        // output are owned before it. On the way down the game goes first, then the output, then
        // the device that it plays on.
        host = Own(new GameHost(game, new Platform
        {
            Name = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux",
            Clock = clock,
            Display = window,
            Graphics = graphics.Renderer,
            Fonts = graphics.Fonts,
            Input = input,
            Audio = Own(new DeviceOutput(Own(new SdlAudioDevice()), clock)),
            PictureEncoder = new PictureEncoder(),
            Browser = new SystemBrowser(),
            SerialPorts = new SystemSerialPorts(),
            Package = ContentPackage.Shipped,
            UserFolder = userFolder,
            UserName = Environment.UserName,
            Language = CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0],
            Arguments = arguments,
        }));

        Host.Scenes.OnSceneChanged.Add(GarbageSchedule.AgeNewScene);
    }

    public void Run()
    {
        Log.Info("Running on {0}", graphics.Context.Description);
        var pacer = new FramePacer(clock);
        var garbage = new GarbageSchedule();
        // A quit request is only looked at between frames, so the frame in which it comes is still
        // run and presented.
        while (!host.QuitRequested && !signals.HaveCome)
        {
            // Events come first so that the frame can respond to what has just happened, rather
            // than one frame late.
            PumpEvents();
            host.RunFrame();
            graphics.Context.Present();
            // Collecting after the picture is presented and before the wait lets a pause use up
            // time that the pacer would otherwise spend waiting.
            garbage.CollectIfDue(host.IsBuilding);
            pacer.WaitForNextFrame(window.TargetFrameRate, window.RefreshRate);
        }

        Log.Info("Shutting down");
    }

    public void Dispose()
    {
        while (owned.TryPop(out var part))
            part.Dispose();
    }

    /// <summary>
    /// Empties SDL's queue, however many events wait. A quit event only sets the flag and is passed
    /// on like the others.
    /// </summary>
    private unsafe void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                host.QuitRequested = true;

            window.Notice(next);
            input.Notice(next);
        }
    }

    private T Own<T>(T part)
        where T : IDisposable
    {
        owned.Push(part);
        return part;
    }
}
