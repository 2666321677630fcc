/*
 * Shows the credits in two forms, as plates over a level and as a page that scrolls by itself.
 * Both run the entries of Roll through Credit, so a new entry there appears in both.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

public static class CreditsTemplates
{
    private static readonly (string Role, string Names)[] Roll =
    [
        ("CREDITS_MADE_BY", "CREDITS_MADE_BY_NAMES"),
        ("CREDITS_MUSIC", "CREDITS_MUSIC_NAMES"),
        ("CREDITS_BUILT_ON", "CREDITS_BUILT_ON_NAMES"),
        ("CREDITS_PLAYED_BY", "CREDITS_PLAYED_BY_NAMES"),
    ];

    /// <summary>Plates at the foot of the screen, which leave the credits level in view.</summary>
    public static SceneObject Plates()
    {
        // The menu's array also supplies the overlay's children: the game's name, four credits and
        // the thanks make six plates.
        var menu = new CreditsMenu
        {
            showCursor = false,
            plates =
            [
                Plate(Text(Host.Game.Name, Theme.DisplayType)),
                .. Roll.Select(credit => Plate(Credit(credit))),
                Plate(Paragraph("CREDITS_THANKS", Theme.HeadingType).Centred()),
            ],
        };
        return Overlay(menu, menu.plates);

        // The plates share one place at the foot of the screen, so they would overlap if shown
        // together.
        static SceneObject Plate(SceneObject content) =>
            Box(Panel(content.Centred()).Sized(620, Extent.Fit).With(new MenuEntrance(new Vector2(0, -60))))
                .Anchored(Anchors.Bottom, y: 48);
    }

    /// <summary>
    /// Kit must be named here, because this method's own name hides the imported Page.
    /// </summary>
    public static SceneObject Page() => Kit.Page(
        new CreditsMenuSimple(),
        "MENU_CREDITS",
        List(Roll.Select(credit => Credit(credit).Padded(new Edges(0, 20))))
            .With(new ScrollViewAutoScroll { smoothStep = 0.15f }));

    private static SceneObject Credit((string Role, string Names) credit) =>
        Column(Caption(credit.Role).Tinted(Theme.Mint).Centred(), Paragraph(credit.Names, Theme.LeadType).Centred());
}
