namespace Lumenfold;

/// <summary>A block that changes the palette when it is shown: the figures' circles' in a dark level, the base one in the credits.</summary>
public sealed class PaletteChangeOnEnable : Component, ISerializableLevelObject
{
    public static readonly Signal<string> OnBasePaletteChange = new();

    public string NewPalette = Palette.DefaultName;

    public string GetData() => NewPalette;

    public void SetData(string data) => NewPalette = data;

    protected override void OnEnable()
    {
        var level = LevelDataHandler.CurrentLevelData;
        if (level is { darkPaletteName.Length: > 0 })
            OnBasePaletteChange.Raise(NewPalette);
        else if (level?.type == LevelData.LevelType.credits)
            PaletteBehaviour.Instance.basePalette = Palette.GetPalette(NewPalette);
    }
}
