namespace Lumenfold;

/// <summary>The way from the community menus into a level, and the notices for when it is barred.</summary>
public static class CommunityPlay
{
    private const float NoticeSeconds = 4;

    /// <summary>Plays one level. Its exit leads back to the title, with a menu open.</summary>
    public static void PlayAndReturnTo<TMenu>(LevelData level)
        where TMenu : Menu<TMenu> =>
        Play(level, game => game.OnFinishReturnToMenu(MenuManager.Instance.GetTemplate<TMenu>()));

    /// <summary>Closes every menu and enters a level.</summary>
    /// <param name="route">Says where its exits lead. It runs first, or the load would count as progress.</param>
    public static void Play(LevelData level, Action<GameManager> route)
    {
        var game = GameManager.Instance;
        if (game.IsLoadingLevel)
            return;

        CloseMenus();
        game.ResetOverrides();
        route(game);
        game.LoadLevel("", level, Vector3.Zero, GameManager.GameState.playing);
        game.ResumeGame();
    }

    public static void TellDownloadFailed(Exception error) =>
        Tell(error.GetBaseException() is InvalidDataException ? "COMMUNITY_LEVEL_REFUSED" : "COMMUNITY_LEVEL_FAILED", error);

    /// <summary>Gives the player a notice, and the log the reason.</summary>
    public static void Tell(string noticeKey, Exception error)
    {
        Log.Error("{0} {1}", Host.Localiser[noticeKey], error.GetBaseException().Message);
        UserNotificationHandler.Instance.Display(noticeKey, NoticeSeconds);
    }

    private static void CloseMenus()
    {
        var menus = MenuManager.Instance;
        foreach (var menu in menus.Menus.ToList())
            menus.CloseMenu(menu);

        UserNotificationHandler.Instance.Clear();
    }
}
