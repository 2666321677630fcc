/*
 * Builds the community page, with entries beside the views they open, and the featured playlists
 * page. An entry's mark and its view are joined in menu.SubMenus, through which the menu can find
 * both. Without a level service, the entries that need one are disabled and a notice takes the
 * place of the views. The viewers themselves come from the other half of this class.
 */
using static Lumenfold.CommunityLevelsMenu;
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The menus that show what the level service has.</summary>
public static partial class CommunityTemplates
{
    public static SceneObject Community()
    {
        var menu = new CommunityLevelsMenu { PlaylistButtonTemplate = new Template<PlaylistButton>(PlaylistRow) };
        // Building this array has side effects: each LevelsEntry call adds a view to
        // menu.SubMenus, and the playlists entry yields listsMark, which the lines below need. Its
        // seven entries become three pairs and a single one in InPairs.
        SceneObject[] entries =
        [
            LevelsEntry("COMMUNITY_NEW_LEVELS", CommunityIcons.Spark, CommunityView.ExploreLevels, "COMMUNITY_NO_LEVELS"),
            ServiceEntry("COMMUNITY_FEATURED", CommunityIcons.Star, out _).Opens<FeaturedLevelsMenu>(),
            ServiceEntry("COMMUNITY_PLAYLISTS", CommunityIcons.Playlist, out var listsMark)
                .With(new OpenSubMenu { View = CommunityView.ExploreLists }),
            LevelsEntry("COMMUNITY_MY_LEVELS", CommunityIcons.Person, CommunityView.MyLevels, "COMMUNITY_NO_OWN_LEVELS"),
            LevelsEntry("COMMUNITY_SAVED_LEVELS", CommunityIcons.Bookmark, CommunityView.SavedLevels, "COMMUNITY_NONE_SAVED"),
            SideEntry("COMMUNITY_CHAT_SANDBOX", CommunityIcons.Chat, out _).OnClick(PlayChatSandbox),
            SideEntry("COMMUNITY_WEBSITE", CommunityIcons.Globe, out _)
                .With(new OpenURLButton { url = GameSettings.Current.Service.Website }),
        ];
        menu.SubMenus.Add(new(CommunityView.ExploreLists, PlaylistList(menu), listsMark));
        // An opened playlist shares its mark with the list of playlists, so the same entry stays
        // marked when the player goes from one to the other.
        menu.SubMenus.Add(new(CommunityView.PlaylistView, Viewer("COMMUNITY_PLAYLIST", "COMMUNITY_EMPTY_PLAYLIST"), listsMark));

        // This must come after the last SubMenus.Add, since a view added later would never get
        // into the box. The views start inactive, but the notice does not, so it shows at once
        // when there is no service.
        var views = Box([.. menu.SubMenus.Select(view => view.Menu.Inactive()), APIManager.HasService ? Box() : NoService()]);
        // The lock covers the views alone; the entries stand outside it and are not blocked while
        // something loads.
        return Page(menu, "COMMUNITY_TITLE", Split(InPairs(entries), Lockable(views, out menu.Spinner)).Spaced(28).Tall());

        SceneObject LevelsEntry(string key, Sprite icon, CommunityView view, string emptyKey)
        {
            // The mark is taken here and passed on with the view, so callers need not handle it.
            var entry = ServiceEntry(key, icon, out var mark).With(new SpecialButton { View = view });
            menu.SubMenus.Add(new(view, Viewer(key, emptyKey), mark));
            return entry;
        }
    }

    public static SceneObject Featured()
    {
        var menu = new FeaturedLevelsMenu();
        var dot = new Template<Image>(() => Shape(Theme.Line, Theme.Round).Sized(10, 10));
        var counter = Caption().Out(out Label counterLabel);
        // Clipping keeps a long run of dots from spilling over the arrows and the page's edge.
        var dots = Row(counter).Spaced(10).Centred().Sized(Extent.Fill, Extent.Fit).Adjust<UIRect>(rect => rect.ClipsChildren = true);
        return Page(
            menu,
            "COMMUNITY_FEATURED",
            Row(
                Arrow(Icons.Left, menu.Previous).Out(out menu.leftTri),
                Viewer("COMMUNITY_PLAYLIST", "COMMUNITY_EMPTY_PLAYLIST").Out(out menu.viewer),
                Arrow(Icons.Right, menu.Next).Out(out menu.rightTri)).Spaced(Theme.LargeGap).Tall(),
            dots.With(new PageDots(dot, counterLabel, Theme.Mint, Theme.Line), out menu.dots),
            Note("COMMUNITY_LIST_CUT").Wide().Inactive().Out(out menu.cutNote));

        static SceneObject Arrow(Sprite icon, Action turn) =>
            Control(new Button(), Icon(icon)).Padded(0).Sized(Theme.ControlHeight, 120).Aligned(Anchors.Center).OnClick(turn);
    }

    private static void PlayChatSandbox()
    {
        // If the sandbox level is not found, the click does nothing.
        if (LevelDataHandler.GetLevelData(LevelIds.ChatSandbox) is { } level)
            CommunityPlay.PlayAndReturnTo<CommunityLevelsMenu>(level);
    }

    /// <summary>One column beside the view. On a tall screen they stand above it, two abreast to leave it room.</summary>
    private static SceneObject InPairs(SceneObject[] entries) =>
        Column(entries.Chunk(2).Select(pair => Box(pair).With(new LayoutGroup(Flow.ColumnUnlessPortrait, Theme.SmallGap))))
            .Sized(Extent.Fit.AtLeast(270), Extent.Fit);

    /// <param name="mark">Shows while the entry's view is open.</param>
    private static SceneObject SideEntry(string key, Sprite icon, out SceneObject mark)
    {
        // Entries without a view of their own discard this mark, which then stays hidden.
        mark = Shape(Theme.Mint, Theme.Round).Tinted(Theme.Mint, Theme.Ink).Sized(5, 32).Floating(Anchors.Left, 6).Inactive();
        return Control(new Button(), Icon(icon, 22).Tinted(Theme.Muted), Text(key), mark).Named(key).Spaced(12).Wide();
    }

    /// <summary>
    /// The chat sandbox and the website call SideEntry directly, so their buttons do not depend on
    /// the service.
    /// </summary>
    private static SceneObject ServiceEntry(string key, Sprite icon, out SceneObject mark) =>
        SideEntry(key, icon, out mark).Adjust<Button>(button => button.Interactable = APIManager.HasService);

    /// <summary>
    /// The last paragraph has no text key: its label is set directly to the resolved path of the
    /// settings file, to show the player where that file is.
    /// </summary>
    private static SceneObject NoService() => Column(
            Icon(CommunityIcons.Offline, 64).Tinted(Theme.Muted),
            Paragraph(APIManager.NoServiceText, Theme.LeadType).Centred(),
            Note("COMMUNITY_NO_SERVICE_HINT").Centred(),
            Paragraph(style: Theme.NoteType).Tinted(Theme.Mint).Centred()
                .Adjust<Label>(label => label.Text = Host.UserFolder.Resolve(GameSettings.FileName)))
        .Spaced(Theme.Gap).Centred().Filling().Padded(Theme.Gap);
}
