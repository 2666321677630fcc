/*
 * Keeps a map from camera slots to cameras, which MenuCamera components fill and empty as they are
 * enabled and disabled. When a menu opens, PlaceCanvas uses that map to give its canvas a camera,
 * and orders canvas and camera against the menu beneath.
 */
namespace Lumenfold;

// Which camera draws a menu, and in front of what.
public sealed partial class MenuManager
{
    private const float GameCameraDepth = -1;

    private readonly Dictionary<Menu.TargetCamera, Camera> menuCameraDict = [];

    /// <summary>The first camera to register for a slot keeps it.</summary>
    public void RegisterCamera(MenuCamera menuCamera) => menuCameraDict.TryAdd(menuCamera.MenuCameraType, menuCamera.Camera);

    public void UnregisterCamera(MenuCamera menuCamera) => menuCameraDict.Remove(menuCamera.MenuCameraType);

    public Camera? GetMenuCamera(Menu.TargetCamera target, bool inScreen = false) => inScreen
        ? Host.Scenes.Find<CameraRenderToTextureAndScreen>()?.Camera
        : menuCameraDict.GetValueOrDefault(target);

    private void PlaceCanvas(Menu menu, Menu? beneath)
    {
        if (beneath is not null)
            menu.Canvas.SortingOrder = beneath.Canvas.SortingOrder + 1;

        // Sharing the camera beneath leaves its depth alone; the sorting order alone puts this
        // menu in front.
        if (beneath is not null && menu.preservePreviousCamera)
        {
            menu.Canvas.Camera = beneath.Canvas.Camera;
            return;
        }

        menu.Canvas.Camera = GetMenuCamera(menu.targetCamera, menu.renderInScreen);
        var own = GetMenuCamera(menu.targetCamera);
        // A menu drawn in the mirror has the mirror's camera on its canvas, so its slot's camera
        // serves as the reference instead.
        var reference = beneath is { renderInScreen: true } ? GetMenuCamera(beneath.targetCamera) : beneath?.Canvas.Camera;
        // The game camera is pinned at -1, so another camera opening over it gets depth 0.
        if (menu.targetCamera == Menu.TargetCamera.MainGameCamera)
            own?.Depth = GameCameraDepth;
        else if (reference is not null)
            own?.Depth = reference.Depth + 1;
    }
}
