using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>Lists the levels of a playlist, to be played one by one or all in a row.</summary>
public sealed class PlaylistViewerMenu : Component
{
    /// <summary>Holds the name and the creator. It shows once there is a playlist.</summary>
    public SceneObject Header = null!;

    public Label PlaylistName = null!;
    public Label CreatorNick = null!;
    public Selectable PlayAllButton = null!;
    public ScrollView Entries = null!;

    /// <summary>Makes the rows of <see cref="Entries"/> near the view only.</summary>
    public ListWindow Rows = null!;
    public required Template<PlaylistViewerEntry> EntryTemplate;
    public SpinnerComponent Spinner = null!;
    public ListStatus Status = null!;

    private Task? awaited;
    private LightLevel[] levels = [];

    public Playlist? Playlist
    {
        get;
        set
        {
            field = value;
            UpdateContents();
        }
    }

    /// <summary>Fetches a playlist and shows it. On a failure the former one stays, under a word about it.</summary>
    public Task LoadList(LightPlaylist list) => WaitFor(list.Get(), fetch =>
    {
        if (fetch.Exception is { } error)
            Status.ShowFailure(error, () => LoadList(list).WrapErrors());
        else
            Playlist = fetch.Result;
    });

    public void PlayAll()
    {
        // A level that is listed twice would lead back into the list for ever.
        LightLevel[] each = [.. levels.Distinct()];
        if (each.Length > 0)
            Download(each[0], first => PlaylistRun.Start(first, each));
    }

    /// <summary>Downloads a level and hands it on, or tells the player why not.</summary>
    public void Download(LightLevel level, Action<LevelData> play)
    {
        var loading = WaitFor(level.Preload(), download =>
        {
            if (download.Exception is { } error)
                CommunityPlay.TellDownloadFailed(error);
            else
                play(download.Result);
        });
        loading.WrapErrors();
        UserNotificationHandler.Instance.DisplayWhile("loading level", loading);
    }

    /// <summary>
    /// Shows the spinner until some work has ended, and then acts on it. Work that the player has walked away from, or
    /// replaced with other work, ends without effect.
    /// </summary>
    public Task WaitFor<T>(Task<T> work, Action<Task<T>> act)
    {
        Spinner.Cancel();
        awaited = work;
        return Spinner.ShowWhile(work).Then(_ =>
        {
            if (awaited == work)
                act(work);
        });
    }

    public void UpdateContents()
    {
        string title = ServiceContent.Title(Playlist?.title);
        Log.Info("updating w/ {0}", title);
        Header.SetActive(Playlist is not null);
        PlaylistName.Text = title;
        CreatorNick.Text = ServiceContent.Nick(Playlist?.creator);

        var sent = Playlist?.levels ?? [];
        levels = [.. sent.Take(ServiceContent.MostLevels)];
        var content = Entries.Content.Transform;
        Rows.Show(levels.Length, index =>
        {
            var row = EntryTemplate.Instantiate(content);
            row.Level = levels[index];
            return row.Object;
        });
        PlayAllButton.Interactable = levels.Length > 0;
        Status.ShowLoaded(levels.Length, sent.Length);
    }

    protected override void OnDisable()
    {
        awaited = null;
        Spinner.Cancel();
    }
}
