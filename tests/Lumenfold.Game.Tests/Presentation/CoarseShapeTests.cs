/*
 * Plays a level, asks for the draw list at a given picture height and checks which version of each
 * shape lands in it, the coarse mesh or the full one. Three groups of batches are pooled into one
 * set of parts, so it doesn't matter how a shape is drawn.
 */
namespace Lumenfold.Game.Tests;

public sealed class CoarseShapeTests
{
    /// <summary>The hub's camera is further out than a level's, and a larger window shows everything larger.</summary>
    [Theory]
    [InlineData(LevelIds.Hub, 720, true)]
    [InlineData(LevelIds.Hub, 1080, false)]
    [InlineData("first-light", 720, false)]
    public void Things_small_on_the_screen_are_drawn_with_fewer_sides(string levelId, int pictureHeight, bool isCoarse)
    {
        using var game = TestGame.Playing(levelId);
        game.RunBeats(2);

        var list = Host.Rendering.BuildDrawLists(pictureHeight)[0];
        HashSet<MeshPart> drawn = [.. list.Solid.ToArray().Select(batch => batch.Part),
            .. list.CutOnce.ToArray().Select(batch => batch.Part), .. list.CutMore.ToArray().Select(batch => batch.Part)];

        var shapes = levelId == LevelIds.Hub
            ? new[] { Meshes.Checkpoint, FigureMeshes.Body, FigureMeshes.Eyes, Meshes.Gate }
            : [FigureMeshes.Body, FigureMeshes.Eyes];
        Assert.All(shapes, shape =>
        {
            Assert.Equal(isCoarse, Shows(shape.Coarse!));
            Assert.Equal(!isCoarse, Shows(shape));
        });

        // One part in the list is enough, either itself or as the part that SeenAlong gives for
        // this view direction.
        bool Shows(Mesh mesh) =>
            mesh.Parts.ToArray().Any(part => drawn.Contains(part) || drawn.Contains(part.SeenAlong(list.View.Forward)));
    }
}
