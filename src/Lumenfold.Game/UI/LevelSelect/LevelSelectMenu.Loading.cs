namespace Lumenfold;

// The three loads that the menu starts: a preview, the level to play, and the title level on the way back.
public partial class LevelSelectMenu
{
    /// <summary>While it is set, selecting a level starts no preview.</summary>
    public bool isPreloading = true;

    public int waitFramesBeforeLevelPreviewLoad = 30;

    private Routine? loadingRoutine;

    /// <summary>The player has made their choice, and the menu is about to close.</summary>
    protected bool IsLeaving { get; private set; }

    /// <param name="loadMenu">Brings the title level back, in place of the preview.</param>
    public static void Hide(bool loadMenu)
    {
        if (!IsOpen)
            return;

        Instance!.group?.Interactable = false;
        if (loadMenu)
            ShowBehindMenus(GameManager.Instance.titleScreenSceneId);

        Host.Selection.Select(null);
        Close();
    }

    public override void OnBackPressed() => Leave(() => Hide(loadMenu: true));

    /// <summary>Previews a level, unless the selection moves on first.</summary>
    public void LoadLevelDelayed(LevelData level) => Schedule(waitFramesBeforeLevelPreviewLoad, () =>
    {
        if (SelectedLeveldata == level && GameManager.Instance.CurrentLevelId != level.id)
            ShowBehindMenus(level.id);
    });

    protected void PlaySelectedLevel() => Leave(() => Play(SelectedLeveldata!.id));

    private static void ShowBehindMenus(string levelId) =>
        GameManager.Instance.LoadLevel("", levelId, GameManager.Instance.PlayerDropPoint, GameManager.GameState.titlescreen);

    /// <summary>Both exits lead through the transition zone, which shows the results, and from there to nowhere.</summary>
    private static LevelConnectionSheet SheetOfOne(string levelId) => new()
    {
        Connections = [new(levelId, "", 0, InsertTransitionZone: true), new(levelId, "", 1, InsertTransitionZone: true)],
        IgnoreDuringNextLevelLookupInTzone = true,
    };

    private void Play(string levelId)
    {
        if (!MenuPlay.CanStart(levelId))
        {
            IsLeaving = false;
            return;
        }

        var game = GameManager.Instance;
        game.ResetOverrides();
        if (levelId == SaveDataHandler.saveData.NextLevelId)
        {
            prevSelectedLevelId = null;
            MainMenu.OnContinuePressedNoHide();
        }
        else
        {
            game.CurrentUserLevelConnectionSheet = SheetOfOne(levelId);
            game.LevelFallbackOverride = (currentId, _, exitPosition) => ReturnFrom(levelId, currentId, exitPosition);
        }

        game.PlayLevel(levelId);
        After(Wait.NextFrame, () =>
        {
            Hide(loadMenu: false);
            PauseMenu.Hide();
            MainMenu.Hide();
        });
    }

    private void ReturnFrom(string playedId, string currentId, Vector3 exitPosition)
    {
        GameManager.Instance.ReturnToTitle(currentId, exitPosition);
        GameManager.Instance.ResetOverrides();
        prevSelectedLevelId = playedId;
        Show();
    }

    private void Leave(Action load)
    {
        if (IsLeaving)
            return;

        IsLeaving = true;
        Schedule(0, load);
    }

    /// <summary>Replaces the pending load. It waits for a running one to end, since the game would refuse a second.</summary>
    private void Schedule(int frames, Action load)
    {
        loadingRoutine?.Stop();
        loadingRoutine = StartRoutine(WaitAndLoad());

        IEnumerable<Wait> WaitAndLoad()
        {
            for (int waited = 0; waited < frames || GameManager.Instance.IsLoadingLevel; waited++)
                yield return Wait.NextFrame;

            load();
        }
    }
}
