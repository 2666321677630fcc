namespace Lumenfold.Engine.Scenes;

/// <summary>
/// A looks-only component that moves what it shows. <see cref="Sight.CheckReach"/> puts it through its range, to hold it to
/// <see cref="Sight.PoseReach"/>.
/// </summary>
public interface IMovingLook
{
    /// <summary>
    /// Poses its objects at points of its range in turn, calls <paramref name="measure"/> at each, and puts them back.
    /// </summary>
    void Sweep(Action measure);
}
