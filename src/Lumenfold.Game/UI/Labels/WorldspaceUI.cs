namespace Lumenfold;

/// <summary>A small canvas that floats in the level beside something, and fades in and out over a number of beats.</summary>
public abstract class WorldspaceUI : Component
{
    /// <summary>The most labels of this kind alive at once; 0 for no limit.</summary>
    public int maxNumberOfInstances;

    public bool alwaysFaceCamera = true;
    public Transform? followTransform;

    /// <summary>How quickly it catches up with its target, per second; 0 to stick to it.</summary>
    public float smoothSpeed;

    /// <summary>From the target, or without one from the origin.</summary>
    public Vector3 positionOffset;

    /// <summary>In beats.</summary>
    public float fadeTime = 1;

    private Routine? fadeAnimation;

    public Canvas canvas => field ??= Object.Require<Canvas>();

    public CanvasGroup? canvasGroup => Object.Get<CanvasGroup>();

    private CanvasGroup? FadingGroup => fadeTime > 0 ? canvasGroup : null;

    /// <summary>Fades the label out if it can, and destroys it.</summary>
    public void Close()
    {
        if (FadingGroup is { } group && IsActiveAndEnabled)
            StartFade(group, towards: 0, then: Remove);
        else
            Remove();
    }

    protected void FadeIn()
    {
        if (FadingGroup is not { } group)
            return;

        group.Alpha = 0;
        StartFade(group, towards: 1);
    }

    protected override void OnFirstFrame() => Place(smoothly: false);

    // Late, so that it never trails a frame behind a figure on the move.
    protected override void OnLateFrame() => Place(smoothly: smoothSpeed > 0);

    protected override void OnDisable() => fadeAnimation?.Stop();

    private static IEnumerable<Wait> Fade(CanvasGroup group, float towards, float seconds, Action? then)
    {
        for (float left = MathF.Abs(towards - group.Alpha); left > 0; left -= Time.Delta / seconds)
        {
            group.Alpha = MathF.Abs(towards - left);
            yield return Wait.NextFrame;
        }

        group.Alpha = towards;
        then?.Invoke();
    }

    private void StartFade(CanvasGroup group, float towards, Action? then = null)
    {
        fadeAnimation?.Stop();
        fadeAnimation = StartRoutine(Fade(group, towards, fadeTime * AudioManager.Instance.TimePerBeat, then));
    }

    private void Remove() => WorldspaceUIManager.IfPresent?.CloseInstance(this);

    private void Place(bool smoothly)
    {
        // A label that outlives its target fades where it is.
        if (followTransform is null)
            Transform.Position = positionOffset;
        else if (followTransform.IfAlive() is { } target)
            Transform.Position =
                Maths.Lerp(Transform.Position, target.Position + positionOffset, smoothly ? Time.Delta * smoothSpeed : 1);

        // An orthographic camera sees everything from one direction, wherever it stands. Any other turn would skew the text.
        if (alwaysFaceCamera && canvas.Camera.IfAlive() is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
