namespace Lumenfold;

/// <summary>Offers the camera on its object to the menus that target a slot.</summary>
public sealed class MenuCamera(Menu.TargetCamera menuCameraType) : Component
{
    public Menu.TargetCamera MenuCameraType => menuCameraType;

    public Camera Camera => field ??= Object.Require<Camera>();

    protected override void OnEnable() => MenuManager.IfPresent?.RegisterCamera(this);

    protected override void OnDisable() => MenuManager.IfPresent?.UnregisterCamera(this);
}
