namespace Lumenfold;

/// <summary>A light on a module, which is lit once its badge is earned.</summary>
public sealed class LightBadgeBehaviour : Component
{
    public required LevelSaveData.BadgeType badge;

    /// <summary>The colours that the light's images take when lit, in their order. An empty entry keeps its own.</summary>
    public required Color?[] overrides;

    private List<(Image Image, Color Color)>? m_originals;

    public void UpdateMaterials(LevelSaveData results)
    {
        m_originals ??= Object.GetAllInChildren<Image>().ConvertAll(image => (image, image.Color));
        bool lit = results.GetBadge(badge);
        foreach (var (slot, (image, original)) in m_originals.Index())
            image.Color = (lit ? overrides.ElementAtOrDefault(slot) : null) ?? original;
    }
}
