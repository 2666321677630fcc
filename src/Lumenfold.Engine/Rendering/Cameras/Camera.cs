namespace Lumenfold.Engine.Rendering;

/// <summary>An orthographic view along its object's forward axis. It draws while it is enabled.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera marked <see cref="IsMain"/>, also while it is switched off.</summary>
    public static Camera? Main => Host.Rendering.MainCamera.IfAlive();

    /// <summary>Makes it <see cref="Main"/> when it is created; of several so marked, the last created wins.</summary>
    public bool IsMain { get; init; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Cameras draw in ascending order of depth.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// The camera's share of the screen, from (0, 0) at the bottom left to (1, 1). What lies outside the screen is cut off,
    /// so the picture slides with it.
    /// </summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>What shows where no object is. Ignored while <see cref="BackgroundTexture"/> is set.</summary>
    public CameraBackground Background { get; set; }

    /// <summary>
    /// Shown with <see cref="CameraBackground.Color"/>, and with <see cref="CameraBackground.Palette"/> until a palette is
    /// written.
    /// </summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Another camera's picture, shown in place of the background.</summary>
    public RenderTexture? BackgroundTexture { get; set; }

    /// <summary>
    /// The nearest distance seen along the forward axis, in world units. An orthographic camera sees behind its own place
    /// too, so it may be negative.
    /// </summary>
    public float NearClip { get; set; } = -500;

    /// <summary>The farthest distance seen along the forward axis, in world units.</summary>
    public float FarClip { get; set; } = 500;

    /// <summary>The layers that the camera sees.</summary>
    public Layer Layers { get; set; } = Layer.All;

    /// <summary>Where the camera draws instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Ignored by a camera without a background.</summary>
    public PostProcessingProfile? PostProcessing { get; set; }

    /// <summary>Whether it paints over what the cameras before it drew, at least inside its viewport.</summary>
    public bool HasBackground => Background != CameraBackground.None || BackgroundTexture is not null;

    /// <summary>Whether its picture hides everything drawn before it.</summary>
    public bool CoversAll => HasBackground && Viewport == Rect.Unit;

    /// <summary>The size of the viewport in pixels.</summary>
    public Vector2 PixelSize => Viewport.Size * new Vector2(Host.Display.Width, Host.Display.Height);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize is { X: > 0, Y: > 0 } size ? size.X / size.Y : 1;

    /// <summary>What it sees now. Worked out on every read, from the transform and the display's shape.</summary>
    public CameraView View =>
        new(Transform.Position, Transform.Rotation, new Vector2(Size * Aspect, Size), NearClip, FarClip);

    /// <summary>Where a point is seen, from (0, 0) at the viewport's bottom left to (1, 1); z is its distance.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var view = View;
        var seen = view.ToView(point);
        return new Vector3(seen.AsVector2() / view.HalfSize / 2 + new Vector2(0.5f), seen.Z);
    }

    /// <summary>Takes over another camera's settings and its place in the world.</summary>
    public void CopyFrom(Camera other)
    {
        (Transform.Position, Transform.Rotation) = (other.Transform.Position, other.Transform.Rotation);
        (Size, Depth, Viewport, NearClip, FarClip) = (other.Size, other.Depth, other.Viewport, other.NearClip, other.FarClip);
        (Background, BackgroundColor, BackgroundTexture) = (other.Background, other.BackgroundColor, other.BackgroundTexture);
        (Layers, TargetTexture, PostProcessing) = (other.Layers, other.TargetTexture, other.PostProcessing);
    }

    /// <summary>Whether it fills the screen with another camera's picture, and adds nothing to it but an interface.</summary>
    internal bool IsMonitorOf(Camera source) =>
        this is { CoversAll: true, Layers: Layer.None, PostProcessing: null, BackgroundTexture: { } shown }
        && source.CoversAll
        && source.TargetTexture == shown;

    protected override void OnCreate()
    {
        if (IsMain)
            Host.Rendering.MainCamera = this;
    }

    protected override void OnEnable() => Host.Rendering.Cameras.Add(this);

    protected override void OnDisable() => Host.Rendering.Cameras.Remove(this);
}
