using Brimlatch.API;
using Brimlatch.API.Schema;
using static Lumenfold.CommunityLevelsMenu;

namespace Lumenfold;

/// <summary>Shows one of the service's plain lists of levels in the community menu.</summary>
public sealed class SpecialButton : GenericButton
{
    public required CommunityView View;

    public override void Action() => CommunityLevelsMenu.Instance!.ShowList(View, new CustomList(View)).WrapErrors();

    /// <summary>The levels of a view, passed off as a playlist.</summary>
    /// <param name="session">A login that is under way already, for the first fetch.</param>
    public sealed class CustomList(CommunityView view, Task<APIState>? session = null) : LightPlaylist
    {
        private readonly Func<APIState, Task<LevelIndexResponse>> query = view switch
        {
            CommunityView.ExploreLevels => api => api.GetRecentLevels(),
            CommunityView.MyLevels => api => api.RequireSelf().GetCreatedLevels(),
            CommunityView.SavedLevels => api => api.RequireSelf().GetSavedLevels(),
            _ => throw new InvalidOperationException("Can't use View " + view + " in SpecialButton"),
        };

        public override async Task<Playlist> Get()
        {
            var login = session ?? APIManager.Instance.API;
            session = null;
            return Playlist.Of(await query(await login));
        }
    }
}
