/*
 * Builds the rack from a list of levels and a click handler. Build pairs a blank plate with a
 * module for each level, ends the list with a loudspeaker and lays the slots out in at most two
 * rows. Module draws a face on a Panel and attaches the components that carry the level id and the
 * selection pulse. A level's place in the list sets its number, trace, knobs and cable, so
 * reordering the levels changes their looks.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The level select's synthesiser: a module for each level in its own colours, each patched into the next.</summary>
public static class RackTemplate
{
    private const float Width = 68;
    private const float Height = 148;
    private const float Seam = 3;

    // Where the two jacks lie: to either side of the middle, and above the foot.
    private const float JackX = 16;
    private const float JackY = 24;

    /// <summary>
    /// Each path runs from x 3 to x 37 of the 40 that Wave sets, which leaves 3 free at either end.
    /// Module picks by index modulo the count, so the eighth level gets the first wave again.
    /// </summary>
    private static readonly Sprite[] Waves =
    [
        Wave("M3 12C8-1 10-1 14.5 12S21 25 26 12S32-1 37 12"),
        Wave("M3 19V5h9v14h8V5h8v14h9V5"),
        Wave("M3 19L14 5v14L25 5v14L37 5v14"),
        Wave("M3 12l6-7 11 14L31 5l6 7"),
        Wave("M3 19L9 4l6 8h12l10 7"),
        Wave("M3 19h7v-7h7V5h7v10h7V9h6"),
        Wave("M3 13l4-6 3 11 4-14 4 16 4-11 4 7 4-9 3 7 4-2"),
    ];

    private static readonly Sprite Pointer = new(Stroked: "M12 11V4") { PenWidth = 2.4f };
    private static readonly Sprite Cable = new(Stroked: "M4 4C5 25 28 25 29 4") { Width = 33, PenWidth = 2.6f };
    private static readonly Color[] CableColors = [Theme.Coral, Theme.Mint, Theme.Paper];

    public static SceneObject Build(IReadOnlyList<LevelData> levels, Action<ModuleBehaviour> onClick)
    {
        // The loudspeaker keeps the list from being empty, so the chunk size below is never 0,
        // which Chunk rejects. The size rounds up: 10 levels make 11 slots, split into 6 and 5.
        List<SceneObject> slots =
            [.. levels.Select((level, index) => Box(Blank(), Module(level, index, onClick))), Loudspeaker()];

        // On a tall screen the two halves stand on each other.
        return Split(slots.Chunk((slots.Count + 1) / 2).Select(half => Row(half).Spaced(Seam)))
            .Spaced(Seam)
            .Padded(new Edges(6, 6))
            .Backed(Theme.Line)
            .Adjust<UIRect>(rect => rect.ClipsChildren = true)
            .Named(LevelSelectMenu.RackName)
            .With(new CanvasGroup());
    }

    private static SceneObject Module(LevelData level, int index, Action<ModuleBehaviour> onClick)
    {
        // The level has to name a known palette, since a null would throw on the next line.
        var palette = Palette.GetPalette(level.basePaletteName)!;
        var color = Brightened(palette.ground);
        var print = IsPale(color) ? Theme.Ink : Theme.Paper;
        var module = new ModuleBehaviour { levelId = level.id, forceEnabled = index == 0 };
        // Starts disabled; its mark and PanelRenderer are filled in while the panel is built
        // below. The curve ends at the 0.4 it began with, so it can repeat without a jump.
        var pulse = new SelectedModuleBehavior
        {
            Enabled = false,
            m_curve = Curve.Eased((0, 0.4f), (0.6f, 0), (0.88f, 0), (1, 0.4f)),
        };
        var number = Text(NumberText.Write(index + 1), Theme.EntryType with { Size = 19 }).Tinted(print);
        var trace = Icon(Waves[index % Waves.Length], 24).Tinted(Color.Lerp(color, Color.White, 0.35f));
        var screen = Box(trace).Sized(54, 32).Backed(Theme.Ink, 4);
        // Measured from the top, the screen takes 27 to 59, the knobs 63 to 85, and the lights
        // start at 89; a taller part has to push those below it. The knobs step by 5 and by 7
        // round nine notches, and neither shares a factor with 9, so a pair of settings returns
        // only after nine modules. The first module has no slot before it and gets an empty box
        // instead of a cable.
        return Panel(
                color,
                number.Anchored(Anchors.Top, y: -3),
                screen.Anchored(Anchors.Top, y: -27),
                Knob(index * 5).Anchored(Anchors.Top, -14, -63),
                Knob(index * 7 + 4).Anchored(Anchors.Top, 14, -63),
                Lights().Anchored(Anchors.Top, y: -89),
                index > 0 ? Patch(CableColors[index % CableColors.Length]) : Box(),
                Mark().As(out pulse.mark),
                Box().Filling().With(new Button { TakesFocus = false }).OnClick(() => onClick(module)))
            .Out(out pulse.PanelRenderer)
            .With(new Selectable { TakesFocus = false }, module, pulse)
            .Sounding();
    }

    /// <summary>The plate over a slot whose module has not been earned yet.</summary>
    private static SceneObject Blank() => Panel(
        Theme.Surface,
        Column(Enumerable.Range(0, 7).Select(_ => Shape(Theme.Ink, Theme.Round).Sized(36, 4)))
            .Spaced(7)
            .Anchored(Anchors.Top, y: -28));

    private static SceneObject Loudspeaker() => Panel(
        Theme.Ink,
        Cone(30).Anchored(Anchors.Top, y: -17),
        Cone(54).Anchored(Anchors.Top, y: -54));

    private static SceneObject Cone(float size) => Disc(Theme.Line, size).WithChildren(
        Disc(Theme.Surface, size - 6),
        Disc(Theme.Muted, size * 0.3f)
            .With(new ScaleOnRhythmPeriodic { m_scale = new Vector3(0.5f), m_curve = BeatCurves.Pulse }));

    /// <summary>A front plate, with its screws and its two jacks.</summary>
    private static SceneObject Panel(Color color, params IEnumerable<SceneObject> parts)
    {
        return Box([
                Screw(Anchors.TopLeft, 5, -5),
                Screw(Anchors.TopRight, -5, -5),
                Screw(Anchors.BottomLeft, 5, 5),
                Screw(Anchors.BottomRight, -5, 5),
                Jack(-JackX),
                Jack(JackX),
                .. parts,
            ])
            .Sized(Width, Height)
            .Backed(color, radius: 3);

        static SceneObject Screw(Vector2 corner, float x, float y) => Disc(Theme.Ink.WithAlpha(0.55f), 5).Anchored(corner, x, y);

        // Taking off half of the 16 wide disc puts its centre at JackY, the height at which Patch
        // ends its cable.
        static SceneObject Jack(float x) =>
            Disc(Theme.Line, 16).WithChildren(Disc(Theme.Ink, 10)).Anchored(Anchors.Bottom, x, JackY - 8);
    }

    /// <param name="notch">Where it points; the count wraps round its nine notches.</param>
    private static SceneObject Knob(int notch) => Disc(Theme.Ink, 22).WithChildren(
        Icon(Pointer, 22).Rotated(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (notch % 9 - 4) * 0.55f)));

    private static SceneObject Lights() => Row(LevelSelectMenu.Slots.Select(badge => Disc(Color.Clear, 18)
            .WithChildren(Disc(Theme.Line, 12))
            .With(new LightBadgeBehaviour
            {
                badge = badge,
                overrides = [Badges.ColorOf(badge).WithAlpha(0.35f), Badges.ColorOf(badge)],
            })))
        .Spaced(0)
        .Padded(new Edges(3, 2))
        .Backed(Theme.Ink, Theme.Round);

    /// <summary>A cable that hangs from the jack of the slot before to this module's.</summary>
    private static SceneObject Patch(Color color)
    {
        // From the right jack of the slot before to the left jack of this one: 68 + 3 - 32 = 39.
        const float Span = Width + Seam - 2 * JackX;
        // The cable's ends lie 25 apart in its sprite, so the scale is 39 / 25 = 1.56. A redrawn
        // cable needs a new divisor.
        const float Scale = Span / 25;
        var outline = Icon(Cable with { PenWidth = 4.4f }, Sprite.Height * Scale).Tinted(Theme.Ink);
        // The middle between the two jacks is half a seam left of this slot. The cable's ends lie
        // 4 sprite units below its top, so the top goes 4 * 1.56 = 6.24 above the jacks.
        return Box(outline, Icon(Cable, Sprite.Height * Scale).Tinted(color))
            .Floating(Anchors.BottomLeft, -Seam / 2, JackY + 4 * Scale)
            .Adjust<UIRect>(rect => rect.Pivot = Anchors.Top);
    }

    private static SceneObject Mark() => Box(Frame(Theme.Ink, 9), Frame(Theme.Focus, 6))
        .Sized(Width + 14, Height + 14)
        .Floating(Anchors.Center)
        .Adjust<UIRect>(rect => rect.OnTop = true)
        .WithChildren(Icon(Icons.Down, 26).Tinted(Theme.Focus).Floating(Anchors.Top, y: 12))
        .Inactive();

    private static SceneObject Frame(Color color, float width) =>
        Shape(color, radius: 9).Filling().Adjust<Image>(frame => frame.Outline = width);

    private static SceneObject Disc(Color color, float size) => Shape(color, Theme.Round).Sized(size, size);

    private static Sprite Wave(string path) => new(Stroked: path) { Width = 40, PenWidth = 2.2f };

    /// <summary>A dark ground would pass for an empty slot.</summary>
    private static Color Brightened(Color color)
    {
        // Lifts the brightest channel to 0.7 and keeps the channels' proportions; a colour already
        // that bright has a gain of 1. So (0.2, 0.35, 0.1) has a gain of 2 and becomes (0.4, 0.7,
        // 0.2).
        float gain = MathF.Max(1, 0.7f / MathF.Max(color.R, MathF.Max(color.G, color.B)));
        return color * new Color(gain, gain, gain);
    }

    /// <summary>
    /// The weights add up to 1, with green counting most. (0.4, 0.7, 0.2) gives 0.555 and takes
    /// dark print; (0, 0, 0.7) gives 0.077 and takes light print.
    /// </summary>
    private static bool IsPale(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B > 0.45f;
}
