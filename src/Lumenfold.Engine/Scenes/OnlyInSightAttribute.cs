namespace Lumenfold.Engine.Scenes;

/// <summary>
/// Says that a component's hooks only change how its object looks. Its frame hook need only run while a camera may see
/// the renderer that shows it (<see cref="Sight.RendererOf"/>): it must then work from the time alone, not from the frames
/// that it was given, since out of sight it misses some, and it is run once at once when it comes back into sight.
/// Switching it on or off may wait, too, where no camera looks (see <see cref="Sight"/>, where the whole contract is kept).
/// One that moves what it shows is an <see cref="IMovingLook"/>, so that <see cref="Sight.CheckReach"/> can hold it to
/// <see cref="Sight.PoseReach"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class OnlyInSightAttribute : Attribute;
