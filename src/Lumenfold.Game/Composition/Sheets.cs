namespace Lumenfold;

/// <summary>The packaged connection sheets.</summary>
public static class Sheets
{
    public static LevelConnectionSheet Campaign => Named("Campaign");

    public static LevelConnectionSheet Showcase => Named("Showcase");

    private static LevelConnectionSheet Named(string name) =>
        Host.Assets.Load<LevelConnectionSheet>($"{DataAssets.SheetFolder}/{name}")
        ?? throw new InvalidDataException($"The game's data lacks the sheet {name}.");
}
