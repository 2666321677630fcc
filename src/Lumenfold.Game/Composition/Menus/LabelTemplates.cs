/*
 * Builds the labels that hang in the level, pairing each label type with the method that makes its
 * elements. A builder creates its component first, lets Out fill the component's fields while the
 * elements are being made, and attaches it with With at the end, so a field is set by the time its
 * component joins the tree.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>Every label that floats in the level.</summary>
public static class LabelTemplates
{
    public static IReadOnlyList<ITemplate<WorldspaceUI>> All { get; } =
    [
        new Template<SimpleLabel>(Simple),
        new Template<PlayerStatsValueLabel>(PlayerStatsValue),
        new Template<StatsLabelSingle>(StatisticsLabels.Single),
        new Template<LevelStatsLabel>(StatisticsLabels.Level),
        new Template<TotalLevelStatsLabel>(StatisticsLabels.Total),
        new Template<InputDirectionUI>(InputDirections),
    ];

    // Each key lies the way that its step goes on the screen.
    private static SceneObject InputDirections()
    {
        var label = new InputDirectionUI();
        // The inverse of the camera's turn takes a direction in the level to the camera's own
        // axes, where X runs across the picture and Y up it.
        var view = Quaternion.Inverse(Quaternion.LookingAlong(CameraRig.LineOfSight));
        return InWorld(
            Hint(Vector3.Left * 1.4f).Out(out label.textLeft),
            Hint(Vector3.Right * 1.4f).Out(out label.textRight),
            Hint(Vector3.Back * 1.9f).Out(out label.textDown),
            Hint(Vector3.Forward * 1.9f).Out(out label.textUp)).With(label);

        // This local function hides the Hint of the Kit within the method.
        SceneObject Hint(Vector3 offset)
        {
            // Depth is dropped: only X and Y place the chip, scaled from cells to canvas units.
            var place = Vector3.Transform(offset, view) * Canvas.UnitsPerCell;
            return Chip(BoundKey(height: 26))
                .Padded(5)
                .Adjust<Image>(plate => plate.CornerRadius = 9)
                .Floating(Anchors.Center, place.X, place.Y);
        }
    }

    private static SceneObject Simple()
    {
        var label = new SimpleLabel();
        var stacking = new LabelStacking();
        return InWorld(Chip(Text().Out(out label.labelText)).Out(out stacking.content))
            .Anchored(Anchors.Bottom)
            .Scaled(0.65f)
            .With(label, stacking);
    }

    private static SceneObject PlayerStatsValue()
    {
        var label = new PlayerStatsValueLabel();
        // A cube turned by 45 degrees about Z stands on its edge, and so looks like a diamond.
        var marker = new SceneObject("Marker")
            .With(new Renderer(Mesh.Cube, Material.OfPalette((int)PaletteColor.PlayersMixed)), out label.marker)
            .At(0, -0.2f, 0)
            .Rotated(Quaternion.Euler(0, 0, 45))
            .Scaled(0.22f);
        return InWorld(Chip(Text(style: Theme.LeadType).Out(out label.text)), marker).Anchored(Anchors.Bottom).With(label);
    }
}
