namespace Lumenfold;

/// <summary>The touch screen's one button for pause, resume and back, whose picture says which of them it is now.</summary>
public sealed class MobileMenuButton : Component
{
    public required Sprite imagePlay;
    public required Sprite imagePause;
    public required Sprite imageBack;
    public Image image = null!;

    protected override void OnEnable()
    {
        Listen(MenuManager.OnMenuOpened, (opened, _) => ShowFor(opened));
        Listen(MenuManager.OnMenuClosed, (_, top) => ShowFor(top));
        ShowFor(MenuManager.IfPresent?.TopMenu);
    }

    private void ShowFor(Menu? top)
    {
        image.Sprite = top switch
        {
            null => imagePause,
            MainMenu => null,
            PauseMenu => imagePlay,
            _ => imageBack,
        };
        Object.Require<Button>().Enabled = image.Sprite is not null;
        Object.GetAllInChildren<Image>().ForEach(part => part.Enabled = image.Sprite is not null);
    }
}
