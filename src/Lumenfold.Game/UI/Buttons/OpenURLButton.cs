namespace Lumenfold;

/// <summary>Opens a web page on a click. Without an address it hides its button.</summary>
public sealed class OpenURLButton : Component
{
    public string url = "";

    public void OpenURL() => Host.Platform.Browser.Open(url);

    protected override void OnCreate() => Object.SetActive(url.Length > 0);

    protected override void OnEnable() => Listen(Object.Require<Button>().Clicked, OpenURL);
}
