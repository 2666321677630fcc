namespace Lumenfold;

/// <summary>The shared materials. Each shows an entry of whichever palette rules at its place on the screen.</summary>
public static class Materials
{
    public static Material Ground { get; } = Of(PaletteColor.Ground) with { Pattern = Pattern.Cells };

    /// <summary>The ground's colour without its cell lines.</summary>
    public static Material Stone { get; } = Of(PaletteColor.Ground);

    public static Material Spike { get; } = Of(PaletteColor.Spikey) with { Glow = 0.25f };

    public static Material JumpPad { get; } = Of(PaletteColor.Jumpy) with { Glow = 0.2f };

    public static Material RespawnOff { get; } = Of(PaletteColor.RespawnOff);

    public static Material RespawnOn { get; } = Of(PaletteColor.RespawnOn) with { Glow = 0.25f };

    public static Material Exit { get; } = Of(PaletteColor.Teleport) with { Glow = 0.55f };

    /// <summary>With less glow, which a hub full of exits would drown in.</summary>
    public static Material ExitInHub { get; } = Exit with { Glow = 0.35f };

    public static Material ExitInOther { get; } = Exit with { PaletteEntry = (int)PaletteColor.RespawnOn };

    /// <summary>Whatever asks to be touched: pickups, and the signs on switches.</summary>
    public static Material Gold { get; } = Of(PaletteColor.Teleport) with { Glow = 0.55f };

    public static Material Spark { get; } = Of(PaletteColor.Teleport) with { Unlit = true, Glow = 1 };

    public static Material Dust { get; } = Of(PaletteColor.PlayersMixed) with { Unlit = true, Opacity = 0.45f };

    /// <summary>Close to the ground's colour, so that scenery stays in the background.</summary>
    public static Material Ornament { get; } = Of(PaletteColor.RespawnOff);

    public static Material Foliage { get; } = Of(PaletteColor.RespawnOn);

    public static Material Haze { get; } = Of(PaletteColor.RespawnOff) with { Unlit = true, Opacity = 0.2f };

    public static Material Water { get; } =
        Of(PaletteColor.Jumpy) with { Unlit = true, Opacity = 0.55f, Pattern = Pattern.Stripes };

    public static Material Beak { get; } = Of(PaletteColor.Teleport) with { Color = new Color(1, 0.8f, 0.6f), Glow = 0.55f };

    public static Material PlayerSolo { get; } = Figure(PaletteColor.PlayersMixed);

    /// <summary>By player id, for when several play.</summary>
    public static Material[] Players { get; } =
    [
        Figure(PaletteColor.PlayerOne), Figure(PaletteColor.PlayerTwo),
        Figure(PaletteColor.PlayerThree), Figure(PaletteColor.PlayerFour),
    ];

    public static Material Of(PaletteColor entry) => Material.OfPalette((int)entry);

    private static Material Figure(PaletteColor entry) => Of(entry) with { Glow = 0.55f };
}
