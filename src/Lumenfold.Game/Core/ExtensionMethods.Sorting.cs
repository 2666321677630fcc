namespace Lumenfold;

public static partial class ExtensionMethods
{
    /// <summary>
    /// Sorts blocks in place by how much nearer to the level's origin they lie than a position does. Ascending puts the
    /// farthest first.
    /// </summary>
    public static List<LevelObject> SortByDistanceToPosition(
        this List<LevelObject> levelObjects, Vector3 position, bool ascending)
    {
        levelObjects.Sort((a, b) => ascending ? Key(a).CompareTo(Key(b)) : Key(b).CompareTo(Key(a)));
        return levelObjects;

        float Key(LevelObject block) => position.LengthSquared() - block.InitialLocalPositionInLevel.LengthSquared();
    }
}
