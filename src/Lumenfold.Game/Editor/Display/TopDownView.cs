namespace Lumenfold;

/// <summary>Keeps the top-down camera's picture in its rectangle, and wide enough for all that the game camera frames.</summary>
public sealed class TopDownView : UIComponent
{
    // From the start of a new level it reaches the exit.
    private const float SmallestSize = 12.5f;
    private const float FramedShare = 0.8f;

    protected override void OnLateFrame()
    {
        if (CameraBehavior.Instance is not { TopDownCamera: { Enabled: true } view } cameras)
            return;

        // Its picture is drawn after the menus, and would lie on top of them.
        if (MenuManager.Instance.TopMenu is not LevelEditorUI)
        {
            view.Viewport = view.Viewport with { X = -1 };
            return;
        }

        var (area, screen) = (Rect.Bounds, Canvas!.Rect.Size);
        var (corner, size) = (area.Min / screen, area.Size / screen);
        view.Viewport = new Rect(corner.X, 1 - corner.Y - size.Y, size.X, size.Y);
        view.Size = MathF.Max(SmallestSize, cameras.SizeToFrameAll(view, new Vector2(FramedShare)));
    }
}
