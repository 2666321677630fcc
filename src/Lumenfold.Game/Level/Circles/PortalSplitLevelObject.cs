namespace Lumenfold;

/// <summary>
/// A hub's portal: a ringed circle of the colours beyond it, which floods the screen when a figure enters.
/// Its data is "palette of the ring|palette beyond|phase".
/// </summary>
public sealed class PortalSplitLevelObject : InactivePortalSplitLevelObject, ITriggerable
{
    public const string FadeOutState = "FadeOut";

    public static readonly Signal<PortalSplitLevelObject> OnPortalSplitTriggered = new();

    public float outerRadius = 2.6f;
    public float strokeRadius = 2.2f;
    public bool forceBig;

    private readonly PaletteBehaviour.SplitShape stroke = new() { paletteName = "" };
    private readonly PaletteBehaviour.SplitShape outer = new() { paletteName = "" };

    // The base palette changes as the hub is left. The cover keeps the hub's colours until the flood has passed over it.
    private readonly PaletteBehaviour.SplitShape cover = new() { radius = 120 };
    private bool m_triggered;

    public override string PaletteName => stroke.paletteName ?? "";

    public string InvertedPaletteName
    {
        get => inner.paletteName ?? "";
        set => inner.paletteName = outer.paletteName = value;
    }

    public void Trigger(PlayerBehavior player)
    {
        if (m_triggered)
            return;

        m_triggered = true;
        animator.Play(FadeOutState);
        (cover.paletteName, cover.position) = (PaletteName, Transform.Position);
        foreach (var circle in (ReadOnlySpan<PaletteBehaviour.SplitShape>)[cover, outer, stroke, inner])
            PaletteBehaviour.Instance.Raise(circle);

        OnPortalSplitTriggered.Raise(this);
    }

    public override void SetData(string data)
    {
        if (data.Split('|') is [var ring, var beyond, var phase])
            (stroke.paletteName, InvertedPaletteName, phaseOffset) = (ring, beyond, NumberText.FloatOrZero(phase));
        else
            Log.Info("Not enough data!");
    }

    public override string GetData() => string.Join('|', PaletteName, InvertedPaletteName, NumberText.Write(phaseOffset));

    protected override void OnEnable()
    {
        m_triggered = false;
        Show(outer);
        Show(stroke);
        base.OnEnable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Follow(stroke, strokeRadius);
        Follow(outer, outerRadius);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide(outer);
        Hide(stroke);
        Hide(cover);
    }

    protected override bool IsBig(bool hubSaysBig) => forceBig || hubSaysBig;
}
