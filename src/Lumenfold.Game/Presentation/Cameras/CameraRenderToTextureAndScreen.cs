namespace Lumenfold;

/// <summary>
/// The mirror. While menus on other cameras are up it stands in for the game's camera, and draws that view into a texture
/// as well as on the screen. It is never off unless the game's camera is on, so the level is always in sight.
/// </summary>
public sealed class CameraRenderToTextureAndScreen : Component
{
    public required RenderTexture renderTexture;

    /// <summary>Puts the texture on the screen, behind every other camera.</summary>
    public required Camera monitor;

    private List<CameraWipe> wipes = [];
    private Camera? mainCamera;

    public Camera Camera => field ??= Object.Require<Camera>();

    public void ToggleMenuMode() => Switch(mirrorOn: true, mainOn: false);

    public void ToggleGameplayMode() => Switch(mirrorOn: false, mainOn: true);

    protected override void OnEnable() => Camera.Enabled = monitor.Enabled = true;

    protected override void OnFirstFrame()
    {
        ListenForLife(MenuManager.OnMenuOpened, (opened, _) => Follow(opened));
        ListenForLife(MenuManager.OnMenuClosed, (_, top) => Follow(top));
        mainCamera = Camera.Main;
        wipes = Host.Scenes.FindAll<CameraWipe>();
        ToggleMenuMode();

        // A scene that starts without a menu has no wipe to bring the game's camera back.
        After(Wait.NextFrame, () => Follow(MenuManager.Instance.TopMenu));
    }

    protected override void OnLateFrame()
    {
        if (mainCamera is not null)
            Camera.CopyFrom(mainCamera);

        Camera.TargetTexture = renderTexture;
    }

    protected override void OnDisable() => Camera.Enabled = monitor.Enabled = false;

    protected override void OnDestroy() => LeaveWipes();

    private void Follow(Menu? top)
    {
        bool wantsMirror = top is not null && top.Canvas.Camera != mainCamera;
        if (!wipes.Exists(wipe => wipe.IsWiping && wipe.IsVisible == wantsMirror))
        {
            Switch(mirrorOn: wantsMirror, mainOn: !wantsMirror);
        }
        else if (wantsMirror)
        {
            Switch(mirrorOn: true, mainOn: mainCamera is { Enabled: true });
            CameraWipe.AfterWipeIn.Add(ToggleMenuMode);
        }
        else
        {
            Switch(mirrorOn: true, mainOn: true);
            CameraWipe.AfterWipeOut.Add(ToggleGameplayMode);
        }
    }

    private void Switch(bool mirrorOn, bool mainOn)
    {
        LeaveWipes();
        Enabled = mirrorOn;
        mainCamera?.Enabled = mainOn;
    }

    private void LeaveWipes()
    {
        CameraWipe.AfterWipeIn.Remove(ToggleMenuMode);
        CameraWipe.AfterWipeOut.Remove(ToggleGameplayMode);
    }
}
