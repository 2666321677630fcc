namespace Lumenfold.Engine.Scenes;

/// <summary>
/// Says that a component's frame hook only changes how its object looks, and so need only run while a camera may see the
/// renderer on its object. It must then work from the time alone, not from the frames that it was given: out of sight it
/// misses some, and it is run once at once when it comes back into sight.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class OnlyInSightAttribute : Attribute;
