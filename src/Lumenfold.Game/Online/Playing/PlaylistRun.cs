using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>
/// A playlist being played through. A connection sheet leads from level to level; this steps in where the next level has
/// not arrived, and at the end.
/// </summary>
public sealed class PlaylistRun(LevelConnectionSheet sheet, IReadOnlyList<LightLevel> levels) : Component
{
    /// <summary>
    /// Levels downloaded ahead of the one played. A list may hold thousands, and each download is built and kept until its
    /// level has been played: all at once, they would fill the memory and flood the service.
    /// </summary>
    public const int Ahead = 3;

    private readonly Dictionary<string, Task> downloads = [];
    private readonly Dictionary<string, int> places = levels.Select((level, place) => (level.GetLevelId(), place))
        .ToDictionary(entry => entry.Item1, entry => entry.place);

    private static GameManager Game => GameManager.Instance;

    private bool IsOver => Game.CurrentUserLevelConnectionSheet != sheet;

    /// <summary>Plays the first level, and downloads the next ones meanwhile.</summary>
    public static void Start(LevelData first, IReadOnlyList<LightLevel> levels) => CommunityPlay.Play(first, game =>
    {
        var sheet = new LevelConnectionSheet(tzone: false, [.. levels.Select(level => level.GetLevelId())]);
        game.CurrentUserLevelConnectionSheet = sheet;
        game.LevelFallbackOverride = ReturnToMenus;
        new SceneObject("Playlist").With(new PlaylistRun(sheet, levels), out var run).Spawn();
        run.DownloadAfter(0);
    });

    protected override void OnEnable() => Listen(LevelObjectHandler.OnLevelAssembled, LevelObjectHandler_OnLevelAssembled);

    private static void ReturnToMenus(string currentLevelId, string targetLevelId, Vector3 exitPosition)
    {
        Game.ReturnToTitle(currentLevelId, exitPosition);
        Game.ResetOverrides();
        FeaturedLevelsMenu.Show();
    }

    private static bool HasArrived(string levelId) => LevelDataHandler.LevelDataDict.ContainsKey(levelId);

    private void LevelObjectHandler_OnLevelAssembled(string levelId)
    {
        if (IsOver)
        {
            Object.Destroy();
            return;
        }

        if (places.TryGetValue(levelId, out int place))
            DownloadAfter(place);

        if (!sheet.GetAllConnectedLevelIds(levelId).All(HasArrived))
            Game.LevelFinishOverride = (current, target, exit) => StartRoutine(GoOnOnceArrived(current, target, exit));
    }

    /// <summary>Starts the downloads of the levels that follow a place in the list, as far ahead as they go.</summary>
    private void DownloadAfter(int place)
    {
        for (int next = place + 1; next < Math.Min(levels.Count, place + 1 + Ahead); next++)
            DownloadOf(levels[next].GetLevelId());
    }

    private Task DownloadOf(string levelId)
    {
        if (!downloads.TryGetValue(levelId, out var download))
        {
            download = places.TryGetValue(levelId, out int place) ? levels[place].Preload() : Task.CompletedTask;
            downloads[levelId] = download;
        }

        return download;
    }

    private IEnumerable<Wait> GoOnOnceArrived(string currentLevelId, string targetLevelId, Vector3 exitPosition)
    {
        var download = DownloadOf(targetLevelId);
        if (!download.IsCompleted)
            UserNotificationHandler.Instance.DisplayWhile("loading level", download);

        // The player may pause while waiting, and even quit.
        while (!download.IsCompleted || Game.IsPaused)
            yield return Wait.NextFrame;

        if (IsOver)
            yield break;

        if (HasArrived(targetLevelId))
        {
            Game.LoadLevel(currentLevelId, targetLevelId, exitPosition, GameManager.GameState.playing);
            yield break;
        }

        if (download.Exception is { } error)
            CommunityPlay.TellDownloadFailed(error);

        ReturnToMenus(currentLevelId, targetLevelId, exitPosition);
    }
}
