namespace Lumenfold;

public sealed partial class CameraBehavior
{
    public float platformCameraSizeFactorPortrait = 1;
    public float platformCameraSizeFactorLandscape = 1;
    public float playerCameraSizeFactor = 1;
    public float sizeChangeSpeed = 3;

    /// <summary>From how far the figures have spread to the share by which the view widens.</summary>
    public Curve zoomCurve = Curve.Empty;

    private float defaultCameraSize;
    private float targetCameraSize;
    private float playerCameraSizeGrowPercent;

    public float CameraSizeGrowFromCurve => zoomCurve.Evaluate(playerCameraSizeGrowPercent);

    public float PlayerCameraSize => targetCameraSize * (CameraSizeGrowFromCurve * playerCameraSizeFactor + 1);

    private bool FramesSeveral => PlayerTransforms.Length > 1;

    /// <param name="size">0 for the default size.</param>
    public void UpdateTargetSize(float size)
    {
        bool portrait = Host.Display.Width < Host.Display.Height;
        float factor = portrait ? platformCameraSizeFactorPortrait : platformCameraSizeFactorLandscape;
        targetCameraSize = factor * (size == 0 ? defaultCameraSize : size);
    }

    protected override void OnLateFrame()
    {
        float goal = FramesSeveral ? MathF.Max(PlayerCameraSize, targetCameraSize) : targetCameraSize;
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
