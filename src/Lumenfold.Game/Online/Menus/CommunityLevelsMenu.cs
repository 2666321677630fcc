/*
 * Shows one sub menu at a time beside a list of playlist buttons. Opening the menu starts a single
 * login, which feeds both the button list and the first view. Reload fetches the player's created
 * and saved playlists and the recent ones, then rebuilds the buttons on success or shows a retry
 * on failure. ShowList switches the view through CurrentView and then loads a list into that
 * view's viewer, so the order of those two steps matters.
 */
using Brimlatch.API;
using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>The player's window on the level service: one of several views of its levels and playlists.</summary>
public sealed class CommunityLevelsMenu : Menu<CommunityLevelsMenu>
{
    public SpinnerComponent Spinner = null!;
    public Template<PlaylistButton> PlaylistButtonTemplate = null!;

    /// <summary>Holds the playlist buttons.</summary>
    public Transform Playlists = null!;

    /// <summary>The children of <see cref="Playlists"/> that a reload keeps.</summary>
    public List<SceneObject> PlaylistStaticButtons = [];

    public ListStatus PlaylistStatus = null!;
    public List<ViewE> SubMenus = [];

    private CommunityView m_currentView;
    /// <summary>
    /// Identifies the newest fetch, so that the end of an older one can be told apart and ignored.
    /// </summary>
    private Task? latestReload;

    public enum CommunityView
    {
        ExploreLevels = 0,
        ExploreLists = 1,
        PlaylistView = 2,
        MyLevels = 3,
        SavedLevels = 4,
    }

    public SceneObject? CurrentMenu { get; private set; }

    public CommunityView CurrentView
    {
        get => m_currentView;
        set
        {
            CurrentMenu?.SetActive(false);
            if (SubMenus.Find(entry => entry.View == value) is not { } found)
            {
                Log.Error("No SubMenu registered for view: {0}", value);
                return;
            }

            (CurrentMenu, m_currentView) = (found.Menu, value);
            CurrentMenu.SetActive(true);
            // Marks are compared, not entries, because views may share one. Comparing entries
            // would let a later entry switch off the mark that the chosen view needs.
            SubMenus.ForEach(entry => entry.Mark.SetActive(entry.Mark == found.Mark));
        }
    }

    public override void OnAfterInitialized(bool preload)
    {
        if (preload)
            return;

        Log.Info("COMM:OAInitialize");
        SubMenus.ForEach(entry => entry.Menu.SetActive(false));
        // Without a service the sub menus stay hidden, and no request is tried.
        if (!APIManager.HasService)
            return;

        // One login serves both the playlists and the first view.
        var session = APIManager.Instance.API;
        Spinner.ShowWhile(Reload(session)).WrapErrors();
        ShowList(CommunityView.ExploreLevels, new SpecialButton.CustomList(CommunityView.ExploreLevels, session));
    }

    /// <summary>Switches to a view, and loads a list into its viewer.</summary>
    public Task ShowList(CommunityView view, LightPlaylist list)
    {
        CurrentView = view;
        // CurrentMenu is the object that the line above has just selected, and it must carry a
        // PlaylistViewerMenu.
        return CurrentMenu!.Require<PlaylistViewerMenu>().LoadList(list);
    }

    /// <summary>Fetches the playlist buttons anew. On a failure the old ones stay, under a word about it.</summary>
    public Task Reload() => Reload(APIManager.Instance.API);

    public override void OnBackPressed()
    {
        UserNotificationHandler.Instance.Clear();
        base.OnBackPressed();
    }

    protected override void OnDisable() => Spinner.Cancel();

    private static async Task<(List<LightPlaylist> Kept, int Sent)> FetchPlaylists(Task<APIState> session)
    {
        Log.Info("COMM:StartLoad");
        var api = await session;
        Log.Info("COMM:GotAPI");
        // A failed login surfaces here as an exception, which Reload shows as a failure with a
        // retry.
        var self = api.RequireSelf();
        // The three requests run side by side, and one failure fails the whole fetch.
        var requests = Task.WhenAll(self.GetCreatedPlaylists(), self.GetSavedPlaylists(), api.GetRecentPlaylists());
        Log.Info("COMM:StartFetch");
        // The order is created, saved, recent, so the cut below drops recent playlists first. The
        // count returned with the list is taken after duplicates are removed but before the cut.
        var playlists = (await requests).SelectMany(reply => reply.playlists).Distinct().ToList();
        return ([.. playlists.Take(ServiceContent.MostPlaylists)], playlists.Count);
    }

    private Task Reload(Task<APIState> session)
    {
        var fetch = FetchPlaylists(session);
        latestReload = fetch;
        return fetch.Then(_ =>
        {
            // If the player reloads twice and the first fetch ends last, its result is dropped
            // here instead of replacing the newer one.
            if (latestReload != fetch)
                return;

            // The retry goes through the public Reload, which asks for the session anew and so
            // tries to sign in again if nobody is.
            if (fetch.Exception is { } error)
                PlaylistStatus.ShowFailure(error, () => Spinner.ShowWhile(Reload()).WrapErrors());
            else
                ShowPlaylists(fetch.Result.Kept, fetch.Result.Sent);
        });
    }

    private void ShowPlaylists(List<LightPlaylist> playlists, int sent)
    {
        // ToList takes a snapshot first, since destroying objects changes the very children being
        // enumerated.
        foreach (var old in Playlists.Children.Select(child => child.Object).Except(PlaylistStaticButtons).ToList())
            old.DestroyNow();

        foreach (var playlist in playlists)
            PlaylistButtonTemplate.Instantiate(Playlists).Playlist = playlist;

        // Comes after the old buttons are gone and the new ones exist, so that navigation is set
        // up over the final set.
        Navigation.StopAtLast(Playlists.Object.GetAllInChildren<Selectable>(includeInactive: true));
        PlaylistStatus.ShowLoaded(playlists.Count, sent);
        Log.Info("COMM:DoneLoad");
    }

    /// <summary>A view, its object, and the mark on the button that leads to it.</summary>
    public sealed record ViewE(CommunityView View, SceneObject Menu, SceneObject Mark);
}
