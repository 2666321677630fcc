using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>A carousel of the featured playlists. Its first page, the recent levels, lies furthest to the right.</summary>
public sealed class FeaturedLevelsMenu : Menu<FeaturedLevelsMenu>
{
    public Selectable leftTri = null!;
    public Selectable rightTri = null!;
    public PlaylistViewerMenu viewer = null!;
    public PageDots dots = null!;
    public LocalizedText cutNote = null!;

    private int index;
    private LightPlaylist[] playlists = [];

    public static void Show() => Open();

    public static void Hide()
    {
        Close();
        UserNotificationHandler.Instance.Clear();
    }

    /// <summary>Turns to the right.</summary>
    public void Next() => TurnTo(Math.Max(0, index - 1));

    /// <summary>Turns to the left.</summary>
    public void Previous() => TurnTo(Math.Min(playlists.Length - 1, index + 1));

    public override void OnBackPressed() => Hide();

    public override void OnAfterInitialized(bool preload)
    {
        leftTri.Interactable = rightTri.Interactable = false;
        var loading = viewer.WaitFor(FetchPlaylists(), ShowPlaylists);
        loading.WrapErrors();
        UserNotificationHandler.Instance.DisplayWhile("loading playlists", loading);
    }

    private static async Task<(LightPlaylist[] Pages, int Sent)> FetchPlaylists()
    {
        var api = await APIManager.Instance.API;
        var featured = (await api.GetFeaturedPlaylists()).playlists;
        return ([new RecentLevels(), .. featured.Take(ServiceContent.MostPlaylists)], featured.Length);
    }

    private void ShowPlaylists(Task<(LightPlaylist[] Pages, int Sent)> fetch)
    {
        if (fetch.Exception is not { } error)
        {
            (playlists, int sent) = fetch.Result;
            TurnTo(0);

            // Only a hostile service sends more; the player is told that the carousel does not hold them all.
            cutNote.Object.SetActive(sent > ServiceContent.MostPlaylists);
            cutNote.SetParameters(ServiceContent.MostPlaylists, sent);

            return;
        }

        if (MenuManager.Instance.TopMenu == this)
            Hide();

        CommunityPlay.Tell("COMMUNITY_FEATURED_FAILED", error);
    }

    private void TurnTo(int page)
    {
        index = page;
        UpdateSelection();
    }

    private void UpdateSelection()
    {
        rightTri.Interactable = index > 0;
        leftTri.Interactable = index < playlists.Length - 1;
        dots.Show(index, playlists.Length);

        var loading = viewer.LoadList(playlists[index]);
        UserNotificationHandler.Instance.DisplayWhile("loading playlist", loading);
        loading.Then(_ => KeepFocusUsable()).WrapErrors();
    }

    /// <summary>An arrow that has reached the end hands the focus to the page.</summary>
    private void KeepFocusUsable()
    {
        if (Host.Selection.Selected?.Get<Selectable>() is not { Interactable: false })
            return;

        var controls = viewer.Object.GetAllInChildren<Selectable>().Concat([leftTri, rightTri]);
        controls.FirstOrDefault(control => control.CanTakeFocus)?.Select();
    }

    /// <summary>The recently uploaded levels, passed off as a playlist.</summary>
    public sealed class RecentLevels : LightPlaylist
    {
        public override async Task<Playlist> Get() => Playlist.Of(await (await APIManager.Instance.API).GetRecentLevels());
    }
}
