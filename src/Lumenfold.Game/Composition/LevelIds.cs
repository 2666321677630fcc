namespace Lumenfold;

/// <summary>The built-in levels that the scenes and menus name. The rest are found through the connection sheets.</summary>
public static class LevelIds
{
    public const string Title = "title";
}
