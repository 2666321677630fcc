/*
 * Fills the shaders' palette table and sends it on every late frame, along with the split lines
 * and circles. FlushAll lets either WriteOverride or WriteLevelPalettes do the work, depending on
 * whether an override palette applies; each returns false if there is nothing to send. Slots not
 * written in a pass keep their old colours in m_storage, so the counts sent alongside have to
 * match the lists.
 */
using System.Runtime.InteropServices;

namespace Lumenfold;

// The table of palettes has a slot for the base palette, one for each split line and one for each circle.
public sealed partial class PaletteBehaviour
{
    public const int MAX_LINE_PALETTES = 32;
    public const int MAX_SHAPE_PALETTES = 32;
    /// <summary>
    /// 1 + 32 + 32 = 65 slots: the base in 0, lines in 1 to 32, circles in 33 to 64. At 12 vectors
    /// a slot the table has 780, and the first circle's slot starts at vector 396.
    /// </summary>
    public const int MAX_PALETTES = INDEX_SHAPES + MAX_SHAPE_PALETTES;
    public const int INDEX_BASE = 0;
    public const int INDEX_LINES = 1;
    public const int INDEX_SHAPES = INDEX_LINES + MAX_LINE_PALETTES;

    /// <summary>
    /// Pack puts the radius in W, so this is a circle with radius -1, for entries that show
    /// nothing.
    /// </summary>
    private static readonly Vector4 UnusedShape = new(0, 0, 0, -1);

    private readonly Vector4[] m_storage = new Vector4[MAX_PALETTES * Palette.SIZE];

    private static ShaderGlobals Globals => Host.Rendering.Globals;

    private ReadOnlySpan<LevelData.SerializedParameter> Splits => AtMost(MAX_LINE_PALETTES, currentLevelData?.splitPalettes);

    private ReadOnlySpan<SplitShape> Shapes => AtMost(MAX_SHAPE_PALETTES, splitShapes);

    public void FlushAll()
    {
        if (A11yOverridePalette is { } overridePalette ? WriteOverride(overridePalette) : WriteLevelPalettes())
            Globals.SetVectors("palettes", m_storage);
    }

    protected override void OnFirstFrame()
    {
        Globals.SetFloats("splitLines", new float[MAX_LINE_PALETTES]);
        Globals.SetVectors("splitShapes", new Vector4[MAX_SHAPE_PALETTES]);
        Globals.SetVectors("palettes", m_storage);

        // The offset is zero unless the first level has been placed already, and then it must stay.
        WriteWorldspaceOffset();
        FlushAll();
    }

    protected override void OnLateFrame() => FlushAll();

    /// <summary>
    /// A null list gives an empty span. The span looks into the list's own storage, so the list
    /// must not grow or shrink while it is read.
    /// </summary>
    private static ReadOnlySpan<T> AtMost<T>(int count, List<T>? list) =>
        CollectionsMarshal.AsSpan(list)[..Math.Min(count, list?.Count ?? 0)];

    private bool WriteOverride(Palette overridePalette)
    {
        Globals.SetFloat("forcePaletteColor", 1);
        if (currentLevelData is null)
            return false;

        // Darkness is part of such a level's puzzle.
        WriteSlot(basePalette?.Name == currentLevelData.darkPaletteName ? basePalette : overridePalette, INDEX_BASE);
        Globals.SetInt("linedef_num_offsets", 0);
        // The preview of a locked level has no inverted twin if the player chose no override; the
        // circles then share the level's palette.
        WriteShapes(A11yOverrideInvertedPalette ?? overridePalette);
        return true;
    }

    private bool WriteLevelPalettes()
    {
        // Without a level or palette nothing is written, and the shaders keep what they had.
        if (currentLevelData is null || (basePalette ??= Palette.GetPalette(currentLevelData.basePaletteName)) is null)
            return false;

        Globals.SetFloat("forcePaletteColor", 0);
        WriteSlot(basePalette, INDEX_BASE);
        WriteSplitLines(currentLevelData.splitAngle);
        WriteShapes(overridePalette: null);
        return true;
    }

    private void WriteSplitLines(float degrees)
    {
        var splits = Splits;
        Span<float> offsets = stackalloc float[MAX_LINE_PALETTES];
        for (int i = 0; i < splits.Length; i++)
        {
            // Offset i belongs to slot INDEX_LINES + i, so both are written in one pass.
            offsets[i] = splits[i].value;
            WriteSlot(Palette.GetPalette(splits[i].name), INDEX_LINES + i);
        }

        // The coefficients are a unit direction: 0 degrees gives (1, 0) and 90 degrees about (0,
        // 1).
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        Globals.SetInt("linedef_num_offsets", splits.Length);
        Globals.SetVector("linedef_coefficients", new Vector4(cos, sin, 0, 0));
        Globals.SetFloats("linedef_offsets", offsets);
    }

    private void WriteShapes(Palette? overridePalette)
    {
        var shapes = Shapes;
        Span<Vector4> packed = stackalloc Vector4[MAX_SHAPE_PALETTES];
        packed.Fill(UnusedShape);
        for (int i = 0; i < shapes.Length; i++)
        {
            // A circle without a palette is skipped but keeps its place, so later circles still
            // match their slots, and it still counts in the number sent.
            if ((overridePalette ?? shapes[i].palette) is not { } palette)
                continue;

            WriteSlot(palette, INDEX_SHAPES + i);
            // Positions become relative to the level's origin; the 0 leaves the radius alone.
            // Position (5, 2, 0) with radius 3 and offset (4, 0, 0) gives (1, 2, 0, 3).
            packed[i] = shapes[i].Pack() - new Vector4(WorldspaceOffset, 0);
        }

        Globals.SetInt("shapedef_num_shapes", shapes.Length);
        Globals.SetVectors("shapedef_shapes", packed);
    }

    private void WriteSlot(Palette? palette, int slot)
    {
        // The background must be worked out first, as UpdatePalette copies it. A null palette
        // leaves the slot unchanged.
        palette?.UpdateBackgroundColor();
        palette?.UpdatePalette(m_storage, slot);
    }

    private void WriteWorldspaceOffset() => Globals.SetVector("worldspace_offset", new Vector4(WorldspaceOffset, 0));
}
