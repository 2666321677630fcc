namespace Lumenfold;

/// <summary>Holds the player while the level service is at work. There is no way back: every request ends by itself.</summary>
public sealed class SpinnerMenu : Menu<SpinnerMenu>
{
    private bool isDone;

    public static void Show() => Open().isDone = false;

    /// <summary>Closes the menu, at once or as soon as no other covers it.</summary>
    public static void Hide()
    {
        if (!IsOpen)
            return;

        Instance!.isDone = true;
        Instance.CloseIfDone();
    }

    public override void OnBackPressed() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        CloseIfDone();
    }

    private void CloseIfDone()
    {
        if (isDone && MenuManager.Instance.TopMenu == this)
            Close();
    }
}
