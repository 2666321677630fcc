namespace Lumenfold.Engine.Scenes;

/// <summary>
/// What only some components need: their subscriptions and routines. It is made at the first need, since a level holds
/// hundreds of thousands of components and most of them never listen or run a routine.
/// </summary>
internal sealed class ComponentExtras
{
    public Subscriptions WhileEnabled;

    public Subscriptions ForLife;

    public List<Routine>? Routines;
}
