namespace Lumenfold;

/// <summary>Paints the renderers and images of its object in random colours.</summary>
[OnlyInSight]
public abstract class RandomColor : Component
{
    public float hueMin, hueMax = 1;
    public float satMin, satMax = 1;
    public float intMin, intMax = 1;
    public bool everyFrame;

    private List<Renderer> renderers = [];
    private List<Image> images = [];

    protected virtual bool PaintsChildren => true;

    protected override void OnCreate() => (renderers, images) = (Gather<Renderer>(), Gather<Image>());

    /// <summary>Whether a camera may see any of what it paints. A colour chosen at random out of sight is never missed.</summary>
    protected bool MayBeSeen => images.Count > 0 || renderers.Exists(static renderer => renderer.MayBeSeen);

    /// <summary>Whether it has given its renderers a colour of its own yet.</summary>
    protected bool HasPainted => renderers.Exists(static renderer => renderer.ColorOverride is not null);

    protected Color Choose() => Color.RandomHsv(hueMin, hueMax, satMin, satMax, intMin, intMax);

    protected void Paint(Color color)
    {
        foreach (var renderer in renderers)
            renderer.ColorOverride = color;

        foreach (var image in images)
            image.Color = color;
    }

    private List<T> Gather<T>()
        where T : Component =>
        PaintsChildren ? Object.GetAllInChildren<T>() : [.. Object.GetAll<T>()];
}
