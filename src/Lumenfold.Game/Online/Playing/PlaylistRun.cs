using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>
/// A playlist being played through. A connection sheet leads from level to level; this steps in where the next level has
/// not arrived, and at the end.
/// </summary>
public sealed class PlaylistRun(LevelConnectionSheet sheet, IReadOnlyDictionary<string, Task> downloads) : Component
{
    private static GameManager Game => GameManager.Instance;

    private bool IsOver => Game.CurrentUserLevelConnectionSheet != sheet;

    /// <summary>Plays the first level, and downloads the others meanwhile.</summary>
    public static void Start(LevelData first, IReadOnlyList<LightLevel> levels) => CommunityPlay.Play(first, game =>
    {
        var sheet = new LevelConnectionSheet(tzone: false, [.. levels.Select(level => level.GetLevelId())]);
        var downloads = levels.Skip(1).ToDictionary(level => level.GetLevelId(), Task (level) => level.Preload());
        game.CurrentUserLevelConnectionSheet = sheet;
        game.LevelFallbackOverride = ReturnToMenus;
        new SceneObject("Playlist").With(new PlaylistRun(sheet, downloads)).Spawn();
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
            Object.Destroy();
        else if (!sheet.GetAllConnectedLevelIds(levelId).All(HasArrived))
            Game.LevelFinishOverride = (current, target, exit) => StartRoutine(GoOnOnceArrived(current, target, exit));
    }

    private IEnumerable<Wait> GoOnOnceArrived(string currentLevelId, string targetLevelId, Vector3 exitPosition)
    {
        var download = downloads.GetValueOrDefault(targetLevelId, Task.CompletedTask);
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
