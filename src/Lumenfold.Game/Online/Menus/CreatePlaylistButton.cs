using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>Asks for a name, and creates an empty playlist of that name on the level service.</summary>
public sealed class CreatePlaylistButton : GenericButton
{
    public SpinnerComponent Spinner = null!;

    public override void Action() =>
        TextInputMenu.Show(Host.Localiser["Playlist Name"], name => Spinner.ShowWhile(Create(name)).WrapErrors());

    private async Task Create(string name)
    {
        try
        {
            var api = await APIManager.Instance.API;
            await api.CreatePlaylist(new PlaylistDef(name));
        }
        catch (Exception error)
        {
            CommunityPlay.Tell("COMMUNITY_CREATE_FAILED", error);
            return;
        }

        await ((CommunityLevelsMenu)parentMenu!).Reload();
    }
}
