namespace Lumenfold;

/// <summary>Decides which palettes are shown where, steps their backgrounds on the beat, and hands them to the shaders.</summary>
public sealed partial class PaletteBehaviour : Singleton<PaletteBehaviour>
{
    /// <summary>The circles to show, later ones on top. Their owners add, move and remove them.</summary>
    public readonly List<SplitShape> splitShapes = [];

    public Palette? basePalette;

    private readonly List<Palette> shown = [];
    private LevelData? currentLevelData;

    public string? LastPortalPaletteName { get; set; }

    public void ReloadLevelBasePalette() => basePalette = Palette.GetPalette(currentLevelData?.basePaletteName);

    protected override void OnEnable()
    {
        Listen(AudioManager.OnBeat, OnBeat);
        Listen(AudioManager.OnFirstBeat, OnFirstBeat);
        Listen(GameManager.OnLevelLoadingStarted, OnLevelLoadingStarted);
        Listen(PortalSplitLevelObject.OnPortalSplitTriggered, portal => LastPortalPaletteName = portal.InvertedPaletteName);
        Listen(RuntimeLevelEditor.OnLevelDataChanged, TakeEditedLevel);
        currentLevelData = LevelDataHandler.GetLevelDataOfCurrentScene();
    }

    protected override void OnDisable() => Palette.ClearCache();

    private void TakeEditedLevel(LevelData level)
    {
        currentLevelData = level;
        ReloadLevelBasePalette();
    }

    private void OnBeat(AudioManager.TimelineInfo beat)
    {
        foreach (var palette in PalettesOnShow())
            palette.OnBeat(beat);
    }

    private void OnFirstBeat(AudioManager.TimelineInfo beat)
    {
        basePalette?.RestartBackground();
        foreach (var palette in PalettesOnShow())
            palette.RestartBackground();
    }

    /// <summary>Each palette once, however often it is used. The next call reuses the list.</summary>
    private List<Palette> PalettesOnShow()
    {
        shown.Clear();
        if (A11yOverridePalette is { } overridePalette)
        {
            Include(overridePalette);
            Include(A11yOverrideInvertedPalette);
            return shown;
        }

        Include(basePalette);
        foreach (var split in Splits)
            Include(Palette.GetPalette(split.name));

        foreach (var shape in Shapes)
            Include(shape.palette);

        return shown;

        void Include(Palette? palette)
        {
            if (palette is not null && !shown.Contains(palette))
                shown.Add(palette);
        }
    }
}
