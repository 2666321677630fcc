namespace Lumenfold;

/// <summary>A row of the <see cref="LevelSelectByTagMenu"/>.</summary>
public sealed class LevelSelectEntry : Component
{
    public string levelId = "";
}
