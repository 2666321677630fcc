namespace Lumenfold.Engine.Scenes;

/// <summary>
/// What only some components need: their subscriptions, the renderer whose sight some of them follow, and routines. It is made at the first need, since a level holds
/// hundreds of thousands of components and most of them never listen or run a routine.
/// </summary>
internal sealed class ComponentExtras
{
    public Subscriptions WhileEnabled;

    public Subscriptions ForLife;

    /// <summary>Those that are heard only while <see cref="WatchedRenderer"/> may be seen.</summary>
    public Subscriptions InSight;

    public bool WatchesSight;

    public bool HearsInSight;

    public Renderer? WatchedRenderer;

    public List<Routine>? Routines;
}
