namespace Lumenfold;

public sealed partial class CameraBehavior
{
    public float platformCameraSizeFactorPortrait = 1;
    public float platformCameraSizeFactorLandscape = 1;
    public float playerCameraSizeFactor = 1;
    public float sizeChangeSpeed = 3;

    /// <summary>From how far the figures have spread to the share by which the view widens.</summary>
    public Curve zoomCurve = Curve.Empty;

    /// <summary>The share of the screen's width and height that the editor's display leaves clear.</summary>
    public Vector2 clearShareWhileEditing = new(0.62f, 0.42f);

    /// <summary>While editing, at least this many cells lie between the middle of the screen and its nearer edge.</summary>
    public float editingSize = 7;

    private float defaultCameraSize;
    private float targetCameraSize;
    private float playerCameraSizeGrowPercent;

    // What the level or a trigger asked for, and the shape of the window that the target was worked out for.
    private float requestedSize;
    private bool sizedForPortrait;

    public float CameraSizeGrowFromCurve => zoomCurve.Evaluate(playerCameraSizeGrowPercent);

    public float PlayerCameraSize => targetCameraSize * (CameraSizeGrowFromCurve * playerCameraSizeFactor + 1);

    private bool FramesSeveral => PlayerTransforms.Length > 1;

    /// <param name="size">0 for the default size.</param>
    public void UpdateTargetSize(float size)
    {
        (requestedSize, sizedForPortrait) = (size, Host.Display.IsPortrait);
        float factor = sizedForPortrait ? platformCameraSizeFactorPortrait : platformCameraSizeFactorLandscape;
        targetCameraSize = factor * (size == 0 ? defaultCameraSize : size);
    }

    /// <summary>The size at which a camera on the dolly has all that is framed within a share of its picture.</summary>
    public float SizeToFrameAll(Camera viewer, Vector2 share)
    {
        var (view, reach) = (viewer.View, Vector2.Zero);
        foreach (var framed in PlayerTransforms)
            reach = Vector2.Max(reach, Vector2.Abs(view.ToView(framed.Position).AsVector2()));

        return MathF.Max(reach.X / viewer.Aspect / share.X, reach.Y / share.Y);
    }

    protected override void OnLateFrame()
    {
        // A window turned tall during a level, or a phone turned on its side.
        if (sizedForPortrait != Host.Display.IsPortrait)
            UpdateTargetSize(requestedSize);

        float goal = FramesSeveral ? MathF.Max(PlayerCameraSize, targetCameraSize) : targetCameraSize;

        // The editor's cursor roams much further from the figure than one figure does from another.
        if (GameManager.IfPresent is { IsEditing: true })
            goal = MathF.Max(editingSize / MathF.Min(1, camera.Aspect), SizeToFrameAll(camera, clearShareWhileEditing));

        camera.Size = Maths.Lerp(camera.Size, goal, Time.Delta * sizeChangeSpeed);
    }

    private void TakeLevelSize(string levelId) => UpdateTargetSize(
        LevelDataHandler.GetLevelData(levelId) is { overrideCameraSize: true } level ? level.startCameraSize : 0);

    private void MeasureSpread()
    {
        if (!FramesSeveral)
            return;

        var seen = MathFunctions.BoundsToViewportRect(dolly!.PlayerBounds, camera);
        playerCameraSizeGrowPercent = MathF.Max(0, (1 - MathF.Abs(seen.X) + seen.Width) / camera.Aspect * 0.5f);
    }
}
