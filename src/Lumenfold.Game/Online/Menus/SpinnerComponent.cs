namespace Lumenfold;

/// <summary>A busy sign. While it shows, the nearest canvas group above it is locked.</summary>
public sealed class SpinnerComponent : Component
{
    // Not a flag: the end of a cancelled wait must not hide the sign of the next one.
    private Task? awaited;

    /// <summary>Shows until a task has ended. The returned task ends then too, and never fails.</summary>
    public Task ShowWhile(Task task)
    {
        if (IsActiveAndEnabled)
            throw new InvalidOperationException("Already waiting!");

        awaited = task;
        Log.Info("COMM:Spin:Show");
        Object.SetActive(true);
        return task.Then(_ =>
        {
            if (awaited != task)
                return;

            Cancel();
            Log.Info("COMM:Spin:Hide");
        });
    }

    /// <summary>Hides at once. The task goes on.</summary>
    public void Cancel()
    {
        awaited = null;
        Object.SetActive(false);
    }

    protected override void OnEnable() => Object.GetInParents<CanvasGroup>()?.Interactable = false;

    protected override void OnDisable() => Object.GetInParents<CanvasGroup>()?.Interactable = true;
}
