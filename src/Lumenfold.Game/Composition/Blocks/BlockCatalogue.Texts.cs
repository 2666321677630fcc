/*
 * Builds the intro text as an unseen block with a label in the world that faces the camera.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

// Blocks that speak to the player.
public static partial class BlockCatalogue
{
    private static Entry[] Texts() => [Block(BlockType.IntroText, "Intro Text", "", IntroText)];

    private static SceneObject IntroText()
    {
        var block = new IntroTextLevelObject();
        // The line fits its words up to 400 wide, then grows in height.
        var line = Paragraph(style: Theme.ControlType).Sized(Extent.Fit.AtMost(400), Extent.Fit).Centred().Out(out block.text);
        return Unseen(block).WithChildren(InWorld(Chip(line).Adjust<Image>(plate => plate.CornerRadius = 22)).FacingTheCamera());
    }
}
