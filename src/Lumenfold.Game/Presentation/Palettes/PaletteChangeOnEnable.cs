namespace Lumenfold;

/// <summary>A block that, when shown, recolours the figures' circles in a dark level, or all of the credits.</summary>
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
