/*
 * Builds the level select as a sheet at the foot of the screen, with a rack of modules or, for
 * touch, a name between arrows, and the bonus levels as a dialog. Each builder creates its menu
 * first and passes it to the helpers, which write the elements they make into its fields. Foot
 * then sets the camera and wraps the sheet in an Overlay. Clicks run the other way, from the
 * arrows, the rack and the play plate into the menu's own handlers.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The level select in its two forms, and the list of the levels outside the campaign.</summary>
public static class LevelSelectTemplates
{
    private static readonly TextStyle SmallCaption = Theme.CaptionType with { Size = 14 };

    /// <summary>
    /// Touch is read when the menu is built, so a later change does not turn one form into the
    /// other.
    /// </summary>
    public static SceneObject Campaign() => GameSettings.Current.Touch ? ForTouch() : WithRack();

    public static SceneObject Bonus()
    {
        var menu = new LevelSelectByTagMenu
        {
            tags = 1 << LevelDataTagsAsset.Instance!.GetTagIndex("Extra"),
            buttonLevelSelectTemplate = new(LevelRow),
        };
        return Dialog(
            menu,
            Heading("MENU_BONUS_LEVELS"),
            Column(Caption("BONUS_LEVELS"), List().Sized(Extent.Fill, 120).Out(out menu.scrollRect)),
            Column([Caption("BONUS_TOUR"), .. GameManager.Instance.ShowcaseConnectionSheets.Select(Tour)]),
            Hints(Hint(Actions.Submit, "MENU_PLAY"), BackHint()));
    }

    private static SceneObject LevelRow() =>
        Control(new Button(), Text().Wide(), Icon(Icons.Play, 18)).With(new LevelSelectEntry());

    /// <summary>Locked until its last level is finished, since finishing levels out of turn would open the hub's gates.</summary>
    private static SceneObject Tour(LevelConnectionSheet sheet)
    {
        // The sheet needs at least one level: the last one gives both the flag that unlocks the
        // tour and the name in the note below it.
        var levels = sheet.GetLevels();
        var unlock = new SetInteractableWithFlag
        {
            flag = GameplayFlag.Beaten(levels[^1].id),
            SpriteEnabled = Icons.Play,
            SpriteDisabled = Icons.Lock,
        };
        string route = string.Join("  ·  ", levels.Select(level => level.name));
        return Column(
            Control(new Button(), Text(route).Wide(), Icon(null, 18).Out(out unlock.Image))
                .With(unlock, new PlayLevelConnectionSheetButton { connectionSheet = sheet, keepsContinueMark = true }),
            Note("BONUS_TOUR_NOTE").Adjust<LocalizedText>(note => note.SetParameters(levels[^1].name)));
    }

    private static SceneObject WithRack()
    {
        // The level is previewed from the first opening on: with one module, the selection would never move to start it.
        var menu = new LevelSelectMenu { isPreloading = false };
        // The name is made ahead of the sheet only for reading's sake; Out hands its text to the
        // menu and returns the same element for Split.
        var name = Text(style: Theme.HeadingType).Wide().Out(out menu.levelname).Aligned(Anchors.Left);
        return Foot(
            menu,
            Split(name, Results(menu)).Spaced(Theme.SmallGap).Padded(new Edges(48, 0)),
            BetweenArrows(menu, RackTemplate.Build(Sheets.Campaign.GetLevels(), menu.OnModuleClicked), arrowSize: 48));
    }

    private static SceneObject ForTouch()
    {
        var menu = new LevelSelectMenuMobile();
        var name = Text(style: Theme.HeadingType).Sized(Extent.Fill.AtLeast(420), Extent.Fit).Out(out menu.levelname).Centred();
        // The play and locked plates share one Box and one size, 280 by 76, so the details keep
        // their width whichever is seen. Only the play plate has a button. It takes no focus, and
        // neither do the arrows, so MenuRoot passes over them when it looks for the first
        // selection.
        var play = Plate(Icons.Play, "MENU_PLAY", Theme.Focus, Theme.Ink).As(out menu.PlayButton)
            .With(new Button { TakesFocus = false })
            .OnClick(menu.OnSubmit);
        var locked = Plate(Icons.Lock, "LEVEL_LOCKED", Theme.Surface, Theme.Muted).As(out menu.LockedPlayButton);
        var details = Split(Results(menu), Box(play, locked)).Spaced(Theme.LargeGap).Centred();
        return Foot(menu, BetweenArrows(menu, name, arrowSize: 76), details)
            .With(new PlayerTouchInput { keepPrevDirectionOnTap = false });

        static SceneObject Plate(Sprite icon, string key, Color plate, Color ink) =>
            Row(Icon(icon, 28).Tinted(ink), Text(key, Theme.EntryType).Tinted(ink))
                .Centred()
                .Sized(280, 76)
                .Backed(plate, radius: 0)
                .Slanted();
    }

    /// <summary>A sheet along the foot of the screen, which leaves the rest to the preview.</summary>
    private static SceneObject Foot(LevelSelectMenu menu, params IEnumerable<SceneObject> content)
    {
        // Turns the level's down into the direction that is down in the picture. Shifting the
        // camera that way, by 1.6 or in portrait by 2.8, lifts the preview clear of the sheet.
        var down = Vector3.Transform(Vector3.Down, Quaternion.LookingAlong(CameraRig.LineOfSight));
        (menu.cameraOffset, menu.portraitCameraOffset) = (down * 1.6f, down * 2.8f);
        (menu.targetCamera, menu.alphaMenuUnderneath) = (Menu.TargetCamera.MonitorCloseUp, 0);

        var sheet = Box(Shape(Theme.Coral).Sized(Extent.Fill, 6).Floating(Anchors.Top, y: 6), Column(content).Spaced(12))
            .Wide()
            .Padded(new Edges(12, 12, 12, 18))
            .Backed(Theme.Ink, radius: 0)
            .Anchored(Anchors.Bottom);
        // The mobile menu has no keys to name, so its chip tells of the swipe instead. Y runs
        // upwards, hence the -20 that brings the chip down from the top edge.
        var hints = menu is LevelSelectMenuMobile
            ? Chip(Caption("LEVEL_SWIPE"))
            : Chip(Hint(Actions.Submit, "MENU_PLAY"), BackHint()).Spaced(28).Padded(new Edges(22, 4));
        return Overlay(menu, sheet, hints.Anchored(Anchors.TopLeft, 20, -20));
    }

    /// <summary>
    /// The arrow size sets the width of the buttons and, at 0.6 of it, the icon: 48 gives 28.8 and
    /// 76 gives 45.6. The height stays at 76. A click calls OnMove on the menu, so an arrow steps
    /// as a direction key would.
    /// </summary>
    private static SceneObject BetweenArrows(LevelSelectMenu menu, SceneObject middle, float arrowSize)
    {
        return Row(
                Arrow(Icons.Left, MoveDirection.Left).Out(out menu.leftTri),
                middle,
                Arrow(Icons.Right, MoveDirection.Right).Out(out menu.rightTri))
            .Spaced(0);

        SceneObject Arrow(Sprite sprite, MoveDirection direction) => Box(Icon(sprite, arrowSize * 0.6f))
            .Sized(arrowSize, 76)
            .With(new Button { TakesFocus = false })
            .OnClick(() => menu.OnMove(direction));
    }

    /// <summary>
    /// The order of Slots sets both the order on the screen and the index under which BadgeSlot
    /// fills the menu's arrays.
    /// </summary>
    private static SceneObject Results(LevelSelectMenu menu) => Row([
        Column(Text(style: Theme.LeadType).Out(out menu.bestTime), Measure("LEVEL_BEST_TIME")).Spaced(0).Sized(108, Extent.Fit),
        .. LevelSelectMenu.Slots.Select((badge, slot) => BadgeSlot(menu, badge, slot)),
    ]).Spaced(0);

    /// <summary>
    /// The menu's three arrays must already reach to this slot, since Out and As write into their
    /// elements.
    /// </summary>
    private static SceneObject BadgeSlot(LevelSelectMenu menu, LevelSaveData.BadgeType badge, int slot)
    {
        var name = Text(Badges.NameOf(badge), Theme.ControlType with { Size = 18 }).Tinted(Badges.ColorOf(badge));
        var figure = Column(Text(style: Theme.LeadType).Out(out menu.statsTexts[slot]!), Measure(Badges.MeasureOf(badge)));
        // The two faces lie in one place, the badge with its name and the unlit medal with a
        // figure. Both are handed to the menu so that it can show one or the other, and the fixed
        // size keeps the row from shifting.
        return Box(
                Face(Medal(badge, 42), name).As(out menu.badgeObjects[slot]),
                Face(Medal(badge, 42, lit: false), figure.Spaced(0)).As(out menu.statsObjects[slot]))
            .Sized(164, 56);

        static SceneObject Face(SceneObject medal, SceneObject text) => Row(medal, text).Spaced(8).Wide();
    }

    private static SceneObject Measure(string key) => Text(key, SmallCaption).Tinted(Theme.Muted);
}
