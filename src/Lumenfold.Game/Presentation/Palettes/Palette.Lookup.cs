namespace Lumenfold;

public sealed partial class Palette
{
    public const string DefaultName = "Default";

    private const string ResourcePath = "Data/Palettes/";

    private static readonly PerRun<Dictionary<string, Palette>> cache = new(() => []);
    private static readonly PerRun<Palette[]?> all = new();

    public static Palette[] AllPalettes => all.Value ??= LoadAll();

    public static Palette[] AllPalettesUseableInLevelEditor => Array.FindAll(AllPalettes, palette => palette.UsableInLevelEditor);

    /// <summary>The names of the package's palette files, for authoring tools.</summary>
    public static IEnumerable<string> nameDropdown =>
        Host.Package.List(ResourcePath, "*.json").Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>Makes assets of the package's palettes.</summary>
    public static void RegisterAssets()
    {
        // The editor's come first and together: its picker cannot step backwards over one that it does not offer.
        foreach (var palette in nameDropdown.Select(Read).OrderByDescending(palette => palette.UsableInLevelEditor))
            Host.Assets.Add(ResourcePath + palette.Name, palette);
    }

    /// <summary>The palette of a name. A missing one gives the default palette, unless <paramref name="raw"/> is set.</summary>
    public static Palette? GetPalette(string? name, bool raw = false)
    {
        if (name is null)
            return null;

        if (cache.Value.TryGetValue(name, out var cached))
            return cached;

        var palette = Host.Assets.Load<Palette>(ResourcePath + name);
        if (raw)
            return palette;

        if (palette is null)
            return name == DefaultName ? null : GetPalette(DefaultName);

        return cache.Value[name] = palette;
    }

    public static void ClearCache()
    {
        cache.Value.Clear();
        all.Value = null;
    }

    public int GetPaletteIndex() => Array.IndexOf(AllPalettes, this);

    private static Palette Read(string name)
    {
        var palette = Host.Package.Read<Palette>($"{ResourcePath}{name}.json");
        palette.Name = name;
        palette.ChooseBackground();
        return palette;
    }

    private static Palette[] LoadAll()
    {
        Palette[] palettes = [.. Host.Assets.LoadAll<Palette>(ResourcePath)];
        foreach (var palette in palettes)
            cache.Value[palette.Name] = palette;

        return palettes;
    }
}
