namespace Lumenfold;

/// <summary>A menu that waits for a button, and hands the controller that it is on to a player.</summary>
public abstract class ControllerPrompt<T> : Menu<T>
    where T : ControllerPrompt<T>
{
    /// <summary>The keyboard layout to pass on; below 0 to keep the player's.</summary>
    public int inputLayoutId = -1;

    public bool clearAllControllers;

    private ControllerAssignment? callback;

    public int PlayerId { get; private set; }

    public Controller? Controller { get; private set; }

    public static void Show(int playerId, ControllerAssignment? callback)
    {
        var prompt = Open();
        (prompt.PlayerId, prompt.callback, prompt.Controller) = (playerId, callback, null);
        prompt.OnShown();
    }

    public static void Hide()
    {
        if (Instance is { Controller: { } controller } prompt)
        {
            prompt.callback?.Invoke(prompt.PlayerId, controller, prompt.inputLayoutId, prompt.clearAllControllers);
            prompt.OnAssigned(controller);
        }

        Close();
    }

    /// <summary>The controller that answers the prompt in this frame, if any does.</summary>
    protected abstract Controller? FindAnswer();

    protected virtual void OnShown()
    {
    }

    protected virtual void OnAssigned(Controller controller)
    {
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (MenuManager.Instance.TopMenu != this || FindAnswer() is not { } answer)
            return;

        Controller = answer;
        Hide();
        Host.Input.Swallow(answer);
    }
}
