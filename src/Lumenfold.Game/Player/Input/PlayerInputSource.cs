/*
 * Maps the named button queries onto four grid directions and hands each to IsHeld, WasPressed or
 * WasReleased, which a subclass answers from its own device. Subclasses that read axes project
 * them onto the direction with Along and compare the result with a threshold.
 */
namespace Lumenfold;

/// <summary>Spells out the queries of an input source from three tests on a grid direction.</summary>
public abstract class PlayerInputSource : Component, IPlayerInput
{
    public int PlayerId { get; set; }

    /// <summary>Right is +x, and forward is +y.</summary>
    public abstract Vector2 GetInputDirection();

    public bool GetLeftButtonDown() => WasPressed(Vector3.Left);

    public bool GetRightButtonDown() => WasPressed(Vector3.Right);

    public bool GetUpButtonDown() => WasPressed(Vector3.Forward);

    public bool GetDownButtonDown() => WasPressed(Vector3.Back);

    public bool GetLeftButton() => IsHeld(Vector3.Left);

    public bool GetRightButton() => IsHeld(Vector3.Right);

    public bool GetUpButton() => IsHeld(Vector3.Forward);

    public bool GetDownButton() => IsHeld(Vector3.Back);

    public bool GetLeftButtonUp() => WasReleased(Vector3.Left);

    public bool GetRightButtonUp() => WasReleased(Vector3.Right);

    public bool GetUpButtonUp() => WasReleased(Vector3.Forward);

    public bool GetDownButtonUp() => WasReleased(Vector3.Back);

    /// <summary>
    /// The three any-direction queries are virtual because a source may know of a touch before it
    /// knows its direction.
    /// </summary>
    public virtual bool GetAnyDirectionButton() => GetLeftButton() || GetRightButton() || GetUpButton() || GetDownButton();

    public virtual bool GetAnyDirectionButtonDown() =>
        GetLeftButtonDown() || GetRightButtonDown() || GetUpButtonDown() || GetDownButtonDown();

    public virtual bool GetAnyDirectionButtonUp() =>
        GetLeftButtonUp() || GetRightButtonUp() || GetUpButtonUp() || GetDownButtonUp();

    /// <summary>How far a pair of axes points in a grid direction.</summary>
    protected static float Along(Vector3 direction, Vector2 axes) => direction.X * axes.X + direction.Z * axes.Y;

    /// <summary>
    /// Receives one of the four unit directions. For axes (-0.5, 0), Along gives 0.5 for left, -0.5
    /// for right and 0 for forward or back.
    /// </summary>
    protected abstract bool IsHeld(Vector3 direction);

    protected abstract bool WasPressed(Vector3 direction);

    protected abstract bool WasReleased(Vector3 direction);
}
