using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>A playlist in the community menu's list. Its icon tells the player's own and saved ones from the rest.</summary>
public sealed class PlaylistButton : GenericButton
{
    public Label Name = null!;
    public Label CreatorName = null!;
    public Image Icon = null!;
    public required IconSettings SelfCreated;
    public required IconSettings Saved;
    public required IconSettings Normal;

    public LightPlaylist Playlist
    {
        get;
        set
        {
            field = value;
            Setup();
        }
    } = null!;

    public override void Action()
    {
        var menu = CommunityLevelsMenu.Instance!;
        var loading = menu.ShowList(CommunityLevelsMenu.CommunityView.PlaylistView, Playlist);

        // This button is hidden now. The focus waits beside the view, and moves in when there is something to choose.
        menu.SubMenus.Find(entry => entry.View == menu.CurrentView)?.Mark.GetInParents<Button>()?.Select();
        var viewer = menu.CurrentMenu!;
        loading.Then(_ => viewer.GetAllInChildren<Selectable>().Find(control => control.CanTakeFocus)?.Select()).WrapErrors();
    }

    private void Setup()
    {
        Name.Text = ServiceContent.Title(Playlist.title);
        CreatorName.Text = ServiceContent.Nick(Playlist.creator);
        (Icon.Sprite, Icon.Color) = Playlist.creator == Playlist.API.Self ? SelfCreated : Playlist.saved ? Saved : Normal;
    }

    public sealed record IconSettings(Sprite Sprite, Color Color);
}
