namespace Lumenfold.Engine.Input;

/// <summary>The pointer, the wheel and the buttons, as sampled at the start of the frame; one frame reads one position.</summary>
public sealed class Mouse : Controller
{
    private Vector2 pendingPosition;
    private Vector2 pendingScroll;

    internal Mouse()
        : base(ControllerKind.Mouse, "Mouse", Enum.GetValues<MouseButton>().Length)
    {
    }

    /// <summary>In pixels from the picture's top left corner.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether <see cref="Position"/> differs from the last frame's.</summary>
    public bool Moved { get; private set; }

    /// <summary>The notches that the wheel turned in this frame; y is positive away from the user.</summary>
    public Vector2 Scroll { get; private set; }

    public bool IsHeld(MouseButton button) => IsHeld((int)button);

    public bool WasPressed(MouseButton button) => WasPressed((int)button);

    public bool WasReleased(MouseButton button) => WasReleased((int)button);

    internal void MoveTo(Vector2 position) => pendingPosition = position;

    internal void Turn(Vector2 notches) => pendingScroll += notches;

    internal override void Sample()
    {
        base.Sample();
        Moved = Position != pendingPosition;
        Position = pendingPosition;
        (Scroll, pendingScroll) = (pendingScroll, Vector2.Zero);
    }
}
