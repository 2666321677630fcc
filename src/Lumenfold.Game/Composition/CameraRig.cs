namespace Lumenfold;

/// <summary>The objects of the main scene that make the level visible.</summary>
public static class CameraRig
{
    /// <summary>The illusion step lives on this: cells that differ by it cover the same pixels.</summary>
    public static readonly Vector3 LineOfSight = TrelvexOffset.LineOfSight;

    // With the same easing on every axis, the depth that an illusion step crosses never shows as a swing of the camera.
    private const float Smoothing = 0.45f;

    public static SceneObject Dolly() => new SceneObject("Camera Dolly")
        .With(new CameraDolly { smoothX = Smoothing, smoothY = Smoothing, smoothZ = Smoothing })
        .WithChildren(
            TopDownCamera(out var topDown),
            new SceneObject("Viewing Angle").Rotated(Quaternion.LookingAlong(LineOfSight)).WithChildren(
                new SceneObject("Camera Shake").With(new CameraShake()).WithChildren(GameCamera(topDown))));

    public static SceneObject Light() => new SceneObject("Light").With(new Light(), new SceneLightBehaviour());

    public static SceneObject Palettes() => new SceneObject("Palettes").With(new PaletteBehaviour());

    private static SceneObject GameCamera(Camera topDown) => new SceneObject("Main Camera").With(
        new Camera { IsMain = true, Size = 5, PostProcessing = new PostProcessingProfile() },
        new MenuCamera(Menu.TargetCamera.MainGameCamera),
        new CameraBehavior
        {
            topDownCamera = topDown,
            platformCameraSizeFactorPortrait = 2,
            zoomCurve = Curve.Linear((0.32f, 0), (0.56f, 1.1f), (1, 3)),
            shakeProperties = new(angle: 70, strength: 0.3f, minSpeed: 3, maxSpeed: 14, duration: 0.45f, 0.5f, 0.4f),

            // The palettes paint the sky; this colour shows in the veil behind a dialog.
            currentBackgroundSettings = new()
            {
                bgStyle = CameraBehavior.CameraBackgroundSettings.BackgroundStyle.sequentialOrder,
                baseColor = Theme.Ink,
                bgColors = [Color.FromHex("#120E2A"), Color.FromHex("#0F1028")],
            },
        },
        // The view leans in on every beat for as long as the players keep time.
        new CameraSizeOnRhythmPeriodic { m_size = -0.06f, m_curve = BeatCurves.Pulse });

    /// <summary>The editor's map. The editor's display gives it its place and its size.</summary>
    private static SceneObject TopDownCamera(out Camera camera) => new SceneObject("Top-Down Camera")
        .Rotated(Quaternion.Euler(90, 0, 0))
        .With(
            new Camera
            {
                Enabled = false,
                Depth = 1,
                Background = CameraBackground.Color,
                BackgroundColor = Color.FromHex("#E4E3EE"),
                Layers = ~Layer.Interface,
            },
            out camera);
}
