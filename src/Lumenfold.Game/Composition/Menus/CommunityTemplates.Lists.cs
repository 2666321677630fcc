/*
 * Builds the level and playlist lists of the community menus. Viewer and PlaylistList store the
 * controls they make in the menu components that fill them, and wrap the result in Lockable for a
 * spinner. Status adds the empty, failed and cut-off notices, while LevelRow and PlaylistRow are
 * handed to templates as methods that make rows.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

// The lists of levels and of playlists, with their busy, empty and failed states.
public static partial class CommunityTemplates
{
    private static SceneObject Viewer(string captionKey, string emptyKey)
    {
        var viewer = new PlaylistViewerMenu { EntryTemplate = new Template<PlaylistViewerEntry>(LevelRow) };
        // The header starts inactive, so a viewer shows no playlist name, creator or play button
        // until something activates it.
        var header = Row(
            Column(
                Paragraph(style: Theme.LeadType).Sized(Extent.Fit, Extent.Fit.AtMost(72)).Out(out viewer.PlaylistName),
                Row(Caption("COMMUNITY_BY"), Nick().Out(out viewer.CreatorNick)).Spaced(Theme.SmallGap)).Spaced(0).Wide(),
            Control(new Button(), Icon(Icons.Play, 20).Tinted(Theme.Mint), Text("COMMUNITY_PLAY_ALL"))
                .Named("COMMUNITY_PLAY_ALL").Spaced(10).OnClick(viewer.PlayAll).Out(out viewer.PlayAllButton));
        var content = Column(
            Caption(captionKey).Tinted(Theme.Mint),
            header.As(out viewer.Header).Inactive(),
            Status(emptyKey, out viewer.Status),
            List().Out(out viewer.Entries));
        // This must follow the content, since List sets viewer.Entries there. The one ListWindow
        // is both a component on the scroll view's object and the viewer's Rows.
        viewer.Entries.Object.With(viewer.Rows = new ListWindow { View = viewer.Entries });
        return Lockable(content, out viewer.Spinner).With(viewer);
    }

    private static SceneObject PlaylistList(CommunityLevelsMenu menu)
    {
        var create = new CreatePlaylistButton();
        var createButton = Control(new Button(), Icon(CommunityIcons.Plus, 22).Tinted(Theme.Mint), Text("COMMUNITY_NEW_PLAYLIST"))
            .Named("COMMUNITY_NEW_PLAYLIST")
            .With(create);
        // The create button stands in the list itself, whose content transform also becomes
        // menu.Playlists. It is therefore recorded in PlaylistStaticButtons as well.
        var content = Column(
            Caption("COMMUNITY_PLAYLISTS_HINT").Tinted(Theme.Mint),
            Status("COMMUNITY_NO_PLAYLISTS", out menu.PlaylistStatus),
            List(createButton).Out(out ScrollView list));
        (menu.Playlists, menu.PlaylistStaticButtons) = (list.Content.Transform, [createButton]);
        // This spinner belongs to the create button's component. The menu has a separate one,
        // which Community lays over all the views.
        return Lockable(content, out create.Spinner);
    }

    private static SceneObject LevelRow()
    {
        var entry = new PlaylistViewerEntry();
        return Control(entry, Text().Wide().Out(out entry.LevelName), Nick().Out(out entry.CreatorName));
    }

    private static SceneObject PlaylistRow()
    {
        // The row's picture starts as null; the button carries the three pairs of sprite and
        // colour that it can take.
        var button = new PlaylistButton
        {
            SelfCreated = new(CommunityIcons.Person, Theme.Mint),
            Saved = new(CommunityIcons.Bookmark, Theme.Coral),
            Normal = new(CommunityIcons.Playlist, Theme.Muted),
        };
        return Control(
                new Button(),
                Icon(null, 22).Out(out button.Icon),
                Text().Wide().Out(out button.Name),
                Nick().Out(out button.CreatorName))
            .With(button);
    }

    /// <summary>
    /// A long name is held to a width of 190, so that it leaves room for the title beside it.
    /// </summary>
    private static SceneObject Nick() =>
        Text(style: Theme.NoteType).Tinted(Theme.Muted).Sized(Extent.Fit.AtMost(190), Extent.Fit);

    private static SceneObject Status(string emptyKey, out ListStatus status)
    {
        // The status must exist before the box is built: the retry button binds to its method, and
        // the cards and the note are stored in its fields.
        status = new ListStatus();
        // All three parts start inactive, so the box shows nothing until one of them is activated.
        return Box(
                StatusCard(CommunityIcons.Empty, Theme.Muted, "COMMUNITY_EMPTY", Note(emptyKey)).As(out status.emptyCard),
                StatusCard(
                    CommunityIcons.Warning,
                    Theme.Coral,
                    "COMMUNITY_FAILED",
                    Note("COMMUNITY_FAILED_HINT"),
                    Row(Button("COMMUNITY_RETRY", status.Retry)).Padded(new Edges(0, 8, 0, 0))).As(out status.failedCard),
                Note("COMMUNITY_LIST_CUT").Wide().Inactive().Out(out status.cutNote))
            .With(status);

        static SceneObject StatusCard(Sprite icon, Color color, string key, params IEnumerable<SceneObject> details) =>
            Row(Icon(icon, 44).Tinted(color), Column([Paragraph(key, Theme.ControlType), .. details]).Wide())
                .Spaced(20)
                .Padded(20)
                .Wide()
                .With(new Image { Color = color.WithAlpha(0.6f), Outline = 2, CornerRadius = Theme.Radius })
                .Inactive();
    }

    /// <summary>Content that a spinner covers and locks. It has its own group: the menu's belongs to the stack.</summary>
    private static SceneObject Lockable(SceneObject content, out SpinnerComponent spinner) => Box(
            content.Filling(),
            Column(Spinner(), Caption("COMMUNITY_LOADING"))
                .Spaced(Theme.Gap)
                .Centred()
                .Filling()
                .Backed(Theme.Ink.WithAlpha(0.92f), radius: 0)
                .With(new SpinnerComponent(), out spinner)
                .Inactive())
        .Filling()
        .With(new CanvasGroup());
}
