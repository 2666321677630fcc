namespace Lumenfold;

/// <summary>
/// What a level remembers so that the many questions of sight and queries cost little, each with what makes it stale. A
/// figure asks about the same few cells again and again, and blocks only fall behind again on a frame's show.
/// </summary>
internal sealed class SightCaches
{
    /// <summary>The stretch of the block last filed, and its key: replaced when a block of another stretch is filed.</summary>
    public (LevelStretch? Stretch, Vector3 Key) LastStretch;

    /// <summary>Counts the cameras' looks: a stretch works out again whether it is seen at the next look.</summary>
    public int Looks;

    /// <summary>The level's world matrix, its inverse and a count of its changes: refreshed when the matrix changes.</summary>
    public (Matrix4x4 PlacedAt, int Placings, Matrix4x4 LevelFromWorld) Placing = (default, 0, Matrix4x4.Identity);

    /// <summary>Counts the groups that shows have left behind: each one makes the two below stale.</summary>
    public int GroupsLeftBehind;

    /// <summary>The box last queried, as it was answered: stale with another box, a new placing or a group left behind.</summary>
    public (Bounds Box, int Placings, int LeftBehind) LastQuery;

    /// <summary>Keys of stretches found with nothing behind: stale with a new placing or a group left behind.</summary>
    public (Vector3 Low, Vector3 High, int Placings, int LeftBehind) QuietStretches;
}
