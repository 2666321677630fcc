using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>Every label that floats in the level.</summary>
public static class LabelTemplates
{
    public static IReadOnlyList<ITemplate<WorldspaceUI>> All { get; } =
    [
        new Template<SimpleLabel>(Simple),
        new Template<PlayerStatsValueLabel>(PlayerStatsValue),
    ];

    private static SceneObject Simple()
    {
        var label = new SimpleLabel();
        return InWorld(Chip(Text().Out(out label.labelText))).Anchored(Anchors.Bottom).Scaled(0.65f).With(label);
    }

    private static SceneObject PlayerStatsValue()
    {
        var label = new PlayerStatsValueLabel();
        var marker = new SceneObject("Marker")
            .With(new Renderer(Mesh.Cube, Material.OfPalette((int)PaletteColor.PlayersMixed)))
            .At(0, -0.2f, 0)
            .Rotated(Quaternion.Euler(0, 0, 45))
            .Scaled(0.22f);
        return InWorld(Chip(Text(style: Theme.LeadType).Out(out label.text)), marker).Anchored(Anchors.Bottom).With(label);
    }
}
