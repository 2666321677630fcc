namespace Lumenfold.Engine.UI;

/// <summary>
/// Holds the focus, and turns the system player's menu actions and the pointer into events on the elements. It runs after
/// the frame hooks, so whatever a submit brings to life never sees that press.
/// </summary>
public sealed class SelectionSystem
{
    private const string SubmitAction = "Submit";
    /// <summary>The actions that move the focus, which a game's input setup defines.</summary>
    public const string HorizontalAction = "UI Horizontal";

    /// <inheritdoc cref="HorizontalAction"/>
    public const string VerticalAction = "UI Vertical";

    private readonly PointerTracker pointer;
    private SceneObject? selected;
    private long lastSpentFrame = -1;
    private bool mayRepeat;

    internal SelectionSystem() => pointer = new PointerTracker(this);

    /// <summary>The object that has the focus. One that is not active has none.</summary>
    public SceneObject? Selected => selected is { ActiveInHierarchy: true } ? selected : null;

    /// <summary>Whether the pointer made the last selection.</summary>
    public bool FollowsPointer { get; private set; }

    /// <summary>Whether the submit that is being delivered comes from the pointer.</summary>
    public bool IsClick { get; private set; }

    /// <summary>Whether this frame's presses have had their effect already.</summary>
    public bool IsInputSpent => Time.FrameCount <= lastSpentFrame;

    /// <summary>Gives an object the focus, or with null takes it away.</summary>
    public void Select(SceneObject? target) => Select(target, byPointer: false);

    /// <summary>Sends an object a submit, unless it is a control that cannot be used now.</summary>
    public void Submit(SceneObject target)
    {
        if (target.Get<Selectable>() is not { IsUsable: false })
            Send<ISubmitListener>(target, static listener => listener.OnSubmit());
    }

    /// <summary>Keeps whatever is pressed now from acting on any element, until it is pressed anew.</summary>
    /// <param name="furtherFrames">For how many frames more new presses are spent too.</param>
    public void SpendInput(int furtherFrames = 0)
    {
        (lastSpentFrame, mayRepeat) = (Math.Max(lastSpentFrame, Time.FrameCount + furtherFrames), false);
        pointer.Forget();
    }

    /// <summary>Whether a click at a point of the screen would go to the interface.</summary>
    public bool IsOverControl(Vector2 screenPoint) => Host.Canvases.Pick(screenPoint) is not null;

    internal void SelectByPointer(SceneObject target) => Select(target, byPointer: true);

    internal void Click(SceneObject target)
    {
        IsClick = true;
        Submit(target);
        IsClick = false;
    }

    internal void Update()
    {
        if (selected != Selected)
            Select(null);

        if (!IsInputSpent)
            pointer.Update();

        if (IsInputSpent || Selected is not { } target || !CanvasGroup.Allows(target))
            return;

        var player = Host.Input.SystemPlayer;
        if (player[SubmitAction].WasPressed)
            Submit(target);
        else if (ReadDirection(player[HorizontalAction], player[VerticalAction]) is { } direction)
            Move(target, direction);
    }

    private static void Send<TListener>(SceneObject? target, Action<TListener> deliver)
        where TListener : class
    {
        // Who is listening is settled first: the first listener may well close the menu.
        var listeners = Array.FindAll(target?.GetAll<TListener>() ?? [], each => each is Component { IsActiveAndEnabled: true });
        foreach (var listener in listeners)
        {
            try
            {
                deliver(listener);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Select(SceneObject? target, bool byPointer)
    {
        if (target == selected)
            return;

        var previous = selected;
        (selected, FollowsPointer) = (target, byPointer);
        Send<ISelectListener>(previous, static listener => listener.OnDeselect());
        if (selected == target)
            Send<ISelectListener>(target, static listener => listener.OnSelect());
    }

    private static void Move(SceneObject target, MoveDirection direction) =>
        Send<IMoveListener>(target, listener => listener.OnMove(direction));

    private MoveDirection? ReadDirection(ActionState horizontal, ActionState vertical)
    {
        mayRepeat |= horizontal.EitherSidePressed || vertical.EitherSidePressed;
        return !mayRepeat ? null : (horizontal.RepeatStep, vertical.RepeatStep) switch
        {
            (_, > 0) => MoveDirection.Up,
            (_, < 0) => MoveDirection.Down,
            ( < 0, _) => MoveDirection.Left,
            ( > 0, _) => MoveDirection.Right,
            _ => null,
        };
    }
}
