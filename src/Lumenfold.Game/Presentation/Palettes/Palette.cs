namespace Lumenfold;

/// <summary>A named set of colours for a level, with a background that changes on the beat. All its users share one.</summary>
public sealed partial class Palette
{
    /// <summary>The vectors of one slot in the shaders' table: the colours, then the background.</summary>
    public const int SIZE = 12;

    public BackgroundSettings background = new();

    private readonly Vector4[] colors = new Vector4[SIZE - 1];

    public string Name { get; private set; } = "";

    public string DisplayName { get => string.IsNullOrEmpty(field) ? Name : field; init; }

    public bool UsableInLevelEditor { get; init; }

    public Color playerOne { get => this[PaletteColor.PlayerOne]; set => this[PaletteColor.PlayerOne] = value; }

    public Color ground { get => this[PaletteColor.Ground]; set => this[PaletteColor.Ground] = value; }

    public Color jumpy { get => this[PaletteColor.Jumpy]; set => this[PaletteColor.Jumpy] = value; }

    public Color spikey { get => this[PaletteColor.Spikey]; set => this[PaletteColor.Spikey] = value; }

    public Color teleport { get => this[PaletteColor.Teleport]; set => this[PaletteColor.Teleport] = value; }

    public Color respawnOn { get => this[PaletteColor.RespawnOn]; set => this[PaletteColor.RespawnOn] = value; }

    public Color respawnOff { get => this[PaletteColor.RespawnOff]; set => this[PaletteColor.RespawnOff] = value; }

    public Color playerTwo { get => this[PaletteColor.PlayerTwo]; set => this[PaletteColor.PlayerTwo] = value; }

    /// <summary>The colour of a figure that plays alone.</summary>
    public Color playersMixed { get => this[PaletteColor.PlayersMixed]; set => this[PaletteColor.PlayersMixed] = value; }

    public Color playerThree { get => this[PaletteColor.PlayerThree]; set => this[PaletteColor.PlayerThree] = value; }

    public Color playerFour { get => this[PaletteColor.PlayerFour]; set => this[PaletteColor.PlayerFour] = value; }

    public Color this[PaletteColor entry] { get => colors[(int)entry]; private set => colors[(int)entry] = value; }

    /// <summary>Writes the palette into a slot of the shaders' table.</summary>
    public void UpdatePalette(Vector4[] allPalettes, int slot)
    {
        colors.CopyTo(allPalettes, slot * SIZE);
        allPalettes[slot * SIZE + (int)PaletteColor.Background] = targetBackgroundColor;
    }

    public override string ToString() => Name;
}
