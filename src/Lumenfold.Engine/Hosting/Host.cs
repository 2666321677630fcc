namespace Lumenfold.Engine.Hosting;

/// <summary>
/// The services of the running game, for the main thread: a worker takes what it needs before it starts. Each throws
/// <see cref="InvalidOperationException"/> while no game runs.
/// </summary>
public static class Host
{
    private static GameHost? current;

    public static IGame Game => Current.Game;

    public static Platform Platform => Current.Platform;

    public static IDisplay Display => Current.Platform.Display;

    public static ContentPackage Package => Current.Platform.Package;

    public static UserFolder UserFolder => Current.Platform.UserFolder;

    public static Preferences Preferences => Current.Preferences;

    public static HttpService Http => Current.Http;

    public static AssetLibrary Assets => Current.Assets;

    public static InputSystem Input => Current.Input;

    public static AudioRuntime Audio => Current.Audio;

    public static SceneManager Scenes => Current.Scenes;

    public static PhysicsWorld Physics => Current.Physics;

    public static RenderWorld Rendering => Current.Rendering;

    public static CanvasStack Canvases => Current.Canvases;

    public static SelectionSystem Selection => Current.Selection;

    public static Localiser Localiser => Current.Localiser;

    /// <summary>The main thread's random numbers.</summary>
    public static Random Random => Current.Random;

    /// <summary>Takes work from any thread, and runs it in the next frame.</summary>
    public static SynchronizationContext MainThread => Current.Context;

    /// <summary>
    /// Whether the game is making, or taking down, much that lives on, as a level being built. The desktop then keeps its
    /// collections short rather than compact.
    /// </summary>
    public static bool IsBuilding
    {
        get => Current.IsBuilding;
        set => Current.IsBuilding = value;
    }

    /// <summary>
    /// Runs tasks in the game's next frame, from whichever thread they are handed over. A task that is still waiting when
    /// the game ends never runs: what it would touch is gone.
    /// </summary>
    public static TaskScheduler MainThreadTasks => Current.Tasks;

    /// <summary>The seconds that the last frame took, its drawing aside.</summary>
    public static double LastFrameCost => Current.LastFrameCost;

    // The throw is kept out of line, so that this is inlined: renderers and timers ask for it whenever a block is shown.
    internal static GameHost Current => current ?? NoGame();

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Current.QuitRequested = true;

    internal static void Attach(GameHost host)
    {
        if (current is not null)
            throw new InvalidOperationException("A process runs one game at a time.");

        current = host;
    }

    internal static bool IsAttached(GameHost host) => current == host;

    internal static void Detach() => current = null;

    private static GameHost NoGame() => throw new InvalidOperationException("No game is running.");
}
