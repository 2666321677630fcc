namespace Lumenfold;

/// <summary>Reads swipes of the first finger, or drags of the mouse. A swipe is a press when it ends; a tap repeats it.</summary>
public sealed class PlayerTouchInput : PlayerInputSource
{
    // The grid is seen turned, and swipes follow it.
    private static readonly Matrix3x2 ScreenToGrid = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateRotation(-MathF.PI / 6);

    /// <summary>The length in inches that a swipe must exceed.</summary>
    public float touchInputDeltaThreshold = 0.1f;

    public bool keepPrevDirectionOnTap = true;

    private Vector2 initialTouchPosition;
    private Vector3 lastInputDirection;
    private bool beganOnControl;

    private static Touch? CurrentTouch => Host.Input.Touches is [var first, ..] ? first : null;

    private static bool TouchHeld => CurrentTouch is { } touch
        ? touch.Phase is TouchPhase.Moved or TouchPhase.Stationary
        : Host.Input.Mouse.IsHeld(MouseButton.Left);

    private static bool TouchBegan =>
        CurrentTouch is { } touch ? touch.Phase == TouchPhase.Began : Host.Input.Mouse.WasPressed(MouseButton.Left);

    // A tap on the menu button must not also repeat the last step.
    private bool TouchEnded => !beganOnControl
        && (CurrentTouch is { } touch ? touch.Phase == TouchPhase.Ended : Host.Input.Mouse.WasReleased(MouseButton.Left));

    public override Vector2 GetInputDirection() => new(lastInputDirection.X, lastInputDirection.Z);

    public override bool GetAnyDirectionButton() => TouchHeld;

    public override bool GetAnyDirectionButtonDown() => base.GetAnyDirectionButtonDown() || TouchBegan;

    public override bool GetAnyDirectionButtonUp() => TouchEnded;

    protected override bool IsHeld(Vector3 direction) => lastInputDirection == direction && TouchHeld;

    protected override bool WasPressed(Vector3 direction) => WasReleased(direction);

    protected override bool WasReleased(Vector3 direction) => lastInputDirection == direction && TouchEnded;

    protected override void OnFrame()
    {
        if (CurrentTouch is { Phase: TouchPhase.Began } began)
            Begin(began.Position);
        else if (CurrentTouch is { Phase: TouchPhase.Moved } moved)
            FollowSwipe(moved.Position);

        var mouse = Host.Input.Mouse;
        if (mouse.WasPressed(MouseButton.Left))
            Begin(mouse.Position);

        if (mouse.IsHeld(MouseButton.Left))
            FollowSwipe(mouse.Position);
    }

    private void Begin(Vector2 position)
    {
        (initialTouchPosition, beganOnControl) = (position, Host.Selection.IsOverControl(position));

        // A finger that never moves is a tap as well.
        FollowSwipe(position);
    }

    private void FollowSwipe(Vector2 position)
    {
        var touchDirection = Vector2.TransformNormal(position - initialTouchPosition, ScreenToGrid);
        if (touchDirection.Length() / Host.Display.DotsPerInch > touchInputDeltaThreshold)
            lastInputDirection = NearestDirection(touchDirection);
        else if (!keepPrevDirectionOnTap)
            lastInputDirection = Vector3.Zero;
    }

    private static Vector3 NearestDirection(Vector2 swipe)
    {
        if (Math.Abs(swipe.X) > Math.Abs(swipe.Y))
            return swipe.X > 0 ? Vector3.Right : Vector3.Left;

        return swipe.Y > 0 ? Vector3.Forward : Vector3.Back;
    }
}
