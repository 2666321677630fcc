/*
 * Names the level kinds that look-ups filter by, and how far SimplifyGround merges ground.
 */
namespace Lumenfold;

public sealed partial class LevelData
{
    /// <summary>
    /// Numbering starts at 1, so a default value matches no name.
    /// </summary>
    public enum LevelType
    {
        level = 1,
        hub = 2,
        menu = 3,
        other = 4,
        test = 5,
        UserGenerated = 6,
        Template = 7,
        credits = 8,
        endless = 9,
    }

    public enum LevelStatus
    {
        workInProgress = 1,
        pendingReview = 2,
        alpha = 3,
        beta = 4,
        final = 5,
        readyToUpload = 6,
    }

    /// <summary>Along which axes neighbouring ground blocks are merged into boxes.</summary>
    public enum OptimizationMode
    {
        DontOptimize = 0,
        OptimizeYOnly = 1,
        /// <summary>
        /// Merges y first, so x then joins only columns of equal height and base.
        /// </summary>
        OptimizeXYZ = 2,
    }
}
