namespace Lumenfold.Engine.Hosting;

/// <summary>Runs one game on a platform, a frame at a time. The game reaches its services through <see cref="Host"/>.</summary>
public sealed class GameHost : IDisposable
{
    private readonly MainThreadContext context = new();

    /// <summary>Prepares the game and builds its first scene. Dispose the host before another is made.</summary>
    /// <exception cref="InvalidOperationException">Another host has not been disposed yet.</exception>
    public GameHost(IGame game, Platform platform)
    {
        Host.Attach(this);
        Game = game;
        Platform = platform;
        Time = new FrameClock(platform.Clock);

        // The seam to randomness: everything else draws from this one, which a replay or a test seeds.
#pragma warning disable RS0030
        Random = platform.ReplaySeed is { } seed ? new Random(seed) : new Random();
#pragma warning restore RS0030
        Preferences = new Preferences(platform.UserFolder);
        Http = new HttpService { Lockstep = platform.ReplaySeed is not null };
        Input = new InputSystem(platform.Input);
        Audio = new AudioRuntime(platform.Audio, platform.Package);
        Localiser = new Localiser(platform.Package, Preferences);
        Scenes = new SceneManager(game.Scenes);

        using var _ = context.Enter();
        Tasks = TaskScheduler.FromCurrentSynchronizationContext();
        game.Prepare();
        Scenes.LoadFirst();
    }

    /// <summary>Set by <see cref="Host.Quit"/>. The platform's loop ends once the frame that set it is over.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Whether the game is making, or taking down, much that lives on, as a level being built.</summary>
    public bool IsBuilding { get; set; }

    internal IGame Game { get; }

    internal Platform Platform { get; }

    internal FrameClock Time { get; }

    internal Random Random { get; }

    internal Preferences Preferences { get; }

    internal HttpService Http { get; }

    internal InputSystem Input { get; }

    internal AudioRuntime Audio { get; }

    internal SceneManager Scenes { get; }

    internal AssetLibrary Assets { get; } = new();

    internal FrameHooks Hooks { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal AnimationScheduler Animations { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    internal RenderWorld Rendering { get; } = new();

    internal CanvasStack Canvases { get; } = new();

    internal SelectionSystem Selection { get; } = new();

    internal Localiser Localiser { get; }

    internal List<Worker> Workers { get; } = [];

    internal MainThreadContext Context => context;

    internal TaskScheduler Tasks { get; }

    internal double LastFrameCost { get; private set; }

    /// <summary>Runs one frame, from input to destruction, at the time that the platform's clock gives now.</summary>
    public void RunFrame()
    {
        using var _ = context.Enter();
        context.BeginFrame();
        Time.Tick();
        Scenes.AdvanceLoad();
        Input.Update();

        Audio.Update();
        Hooks.RunFirstFrames();
        LookAround(afterFrameHooks: false);
        Hooks.RunFrames();
        Selection.Update();
        Routines.Resume();
        Http.Update();
        context.RunPosted();
        Hooks.RunFirstFrames();
        Animations.Advance(Time.Scaled);
        Hooks.RunLateFrames();
        Audio.Submit();

        // The cameras have moved in the late hooks: what has come into sight since catches up before it is drawn.
        LookAround(afterFrameHooks: true);

        double drawingBegan = Platform.Clock.Seconds;
        Platform.Graphics.Draw(Rendering);
        double drawing = Platform.Clock.Seconds - drawingBegan;

        Routines.ResumeAtEndOfFrame();
        Scenes.DestroyDoomed();
        CollectWorkers(wait: Platform.ReplaySeed is not null);
        LastFrameCost = Platform.Clock.Seconds - Time.Real - drawing;
    }

    /// <summary>
    /// Waits for the workers, destroys every object, saves the preferences and ends the run, so that every
    /// <see cref="PerRun{T}"/> and signal starts afresh. A second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (!Host.IsAttached(this))
            return;

        using (context.Enter())
        {
            CollectWorkers(wait: true);
            Scenes.DestroyEverything();
            Preferences.Save();
            Http.Dispose();
        }

        context.Close();
        Host.Detach();
        Run.End();
    }

    /// <summary>
    /// Looks-only work waits out of sight, so each frame looks before drawing, and again before the frame hooks if a camera
    /// has moved since.
    /// </summary>
    private void LookAround(bool afterFrameHooks)
    {
        Rendering.Look(unlessStill: !afterFrameHooks);
        Hooks.Return(runNow: afterFrameHooks);
        if (afterFrameHooks)
            Animations.AdvanceWoken(Time.Scaled);
    }

    private void CollectWorkers(bool wait)
    {
        if (wait)
            Workers.ForEach(static worker => worker.Join());

        while (Workers.Find(static worker => !worker.IsRunning) is { } done)
        {
            Workers.Remove(done);
            done.Conclude();
        }
    }
}
