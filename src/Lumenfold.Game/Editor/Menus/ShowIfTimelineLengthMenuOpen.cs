namespace Lumenfold;

/// <summary>Shows the canvas on its object for as long as the length picker is open.</summary>
public sealed class ShowIfTimelineLengthMenuOpen : Component
{
    private Canvas canvas = null!;

    protected override void OnCreate() => canvas = Object.Require<Canvas>();

    protected override void OnEnable()
    {
        canvas.Enabled = LevelEditorTimelineLengthMenu.IsOpen;
        Listen(MenuManager.OnMenuOpened, (opened, _) => canvas.Enabled |= opened is LevelEditorTimelineLengthMenu);
        Listen(MenuManager.OnMenuClosed, (closed, _) => canvas.Enabled &= closed is not LevelEditorTimelineLengthMenu);
    }
}
