namespace Lumenfold;

/// <summary>The packaged connection sheets.</summary>
public static class Sheets
{
    public static LevelConnectionSheet Campaign => Named("Campaign");

    public static LevelConnectionSheet Showcase => Named("Showcase");

    /// <summary>The campaign's levels back to back, without the hub. Its last exit leads nowhere, which ends the run.</summary>
    public static LevelConnectionSheet Speedrun => new(tzone: false, Campaign.GetLevels());

    /// <summary>One level, whose exit leads back to the menu.</summary>
    public static LevelConnectionSheet Alone(string levelId) => new(tzone: false, [levelId]);

    private static LevelConnectionSheet Named(string name) =>
        Host.Assets.Load<LevelConnectionSheet>($"{DataAssets.SheetFolder}/{name}")
        ?? throw new InvalidDataException($"The game's data lacks the sheet {name}.");
}
