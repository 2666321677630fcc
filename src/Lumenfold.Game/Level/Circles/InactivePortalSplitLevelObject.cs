namespace Lumenfold;

/// <summary>A hub's portal that leads nowhere yet: one pulsing circle. Its data is that circle's palette.</summary>
public class InactivePortalSplitLevelObject : OnRhythmPeriodic, ISerializableLevelObject
{
    public const string FadeInState = "FadeIn";
    public const string BigParameter = "big";

    public float innerRadius = 1.8f;

    /// <summary>How far the beat pushes the circles out.</summary>
    public float beatInfluence;

    /// <summary>Added to every radius. The animator drives it.</summary>
    public float extraRadius;

    protected readonly PaletteBehaviour.SplitShape inner = new() { paletteName = "" };

    private float beatRadius;

    public virtual string PaletteName => inner.paletteName ?? "";

    protected Animator animator => field ??= Object.Require<Animator>();

    public virtual void SetData(string data) => inner.paletteName = data;

    public virtual string GetData() => PaletteName;

    protected override void OnEnable()
    {
        Listen(HubPortalSizeOnEnable.OnChange, big => animator.SetBool(BigParameter, IsBig(hubSaysBig: big)));
        animator.SetBool(BigParameter, IsBig(hubSaysBig: false));
        animator.Speed = 1 / AudioManager.Instance.TimePerBeat;
        animator.Play(FadeInState);
        Show(inner);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Follow(inner, innerRadius);
    }

    protected override void OnDisable() => Hide(inner);

    protected override void Action(float value) => beatRadius = beatInfluence * value;

    /// <summary>Closed portals shrink when the open ones grow.</summary>
    protected virtual bool IsBig(bool hubSaysBig) => !hubSaysBig;

    protected void Follow(PaletteBehaviour.SplitShape circle, float restingRadius) =>
        (circle.position, circle.radius) = (Transform.Position, MathF.Max(0, restingRadius + extraRadius + beatRadius));

    protected static void Show(PaletteBehaviour.SplitShape circle)
    {
        circle.radius = 0;
        PaletteBehaviour.Instance.Raise(circle);
    }

    protected static void Hide(PaletteBehaviour.SplitShape circle) => PaletteBehaviour.IfPresent?.splitShapes.Remove(circle);
}
