/*
 * Shows one campaign level at a time on a touch screen, and steps through the campaign's list by
 * swipes or by moves to the left and right. The field `index` points into that list, and
 * UpdateSelection turns it into what is seen and heard: the level, the arrows, one of two play
 * buttons and a music parameter. Code that changes `index` must call UpdateSelection afterwards,
 * because the lock flag that OnSubmit reads is worked out there.
 */
namespace Lumenfold;

/// <summary>The level select of a touch screen: swipes leaf through every level, the locked ones too.</summary>
public sealed class LevelSelectMenuMobile : LevelSelectMenu
{
    public SceneObject PlayButton = null!;
    public SceneObject LockedPlayButton = null!;

    private IPlayerInput? touchInput;
    private List<LevelData> levelDatas = [];
    private int index;

    public static bool PreviewingLockedLevel => IsOpen && Instance is LevelSelectMenuMobile { currentLevelIsLocked: true };

    public bool currentLevelIsLocked { get; private set; }

    public override void OnAfterInitialized(bool preload)
    {
        var campaign = GameManager.Instance.CampaignLevelConnectionSheet;
        touchInput = Object.Get<IPlayerInput>();
        touchInput?.PlayerId = 0;
        levelDatas = campaign.GetLevels();
        SelectLevel(prevSelectedLevelId ?? SaveDataHandler.saveData.NextLevelId ?? campaign.NewLevelId);
        isPreloading = preload;
        UpdateSelection();
        isPreloading = false;
    }

    /// <summary>
    /// FindIndex gives -1 for an unknown id, which becomes 0, the first level. Only the index moves
    /// here; nothing is redrawn.
    /// </summary>
    public override void SelectLevel(string? id) => index = Math.Max(0, levelDatas.FindIndex(level => level.id == id));

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Left or MoveDirection.Right)
            OnMove(left: direction == MoveDirection.Left);
    }

    public void OnMove(bool left)
    {
        // At either end the clamp gives back the present index, so nothing sounds or redraws: with
        // 5 levels, a step right from 4 gives 5, clamped to 4.
        int next = Math.Clamp(left ? index - 1 : index + 1, 0, levelDatas.Count - 1);
        if (IsLeaving || next == index)
            return;

        index = next;
        AudioManager.Instance.PlayOneShot(Sounds.MenuSelect);
        UpdateSelection();
    }

    public override void OnSubmit()
    {
        if (currentLevelIsLocked)
            return;

        AudioManager.Instance.PlayOneShot(Sounds.MenuSubmit);
        PlaySelectedLevel();
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // A swipe pulls the list along: to the left, it brings in the next level.
        if (touchInput?.GetLeftButtonDown() == true)
            OnMove(left: false);
        else if (touchInput?.GetRightButtonDown() == true)
            OnMove(left: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Closing the menu on a locked level would otherwise leave the parameter at 1.
        AudioManager.IfPresent?.SetParameter(MusicParameters.LevelLocked, 0);
    }

    protected override void UpdateSelection()
    {
        var (level, save) = (levelDatas[index], SaveDataHandler.saveData);
        ShowLevel(level);
        ShowArrows(index > 0, index < levelDatas.Count - 1);
        // An unbeaten level still counts as open when it is the save's next one.
        currentLevelIsLocked = !save.GetLevelSaveData(level.id).wasBeaten && level.id != save.NextLevelId;
        PlayButton.SetActive(!currentLevelIsLocked);
        LockedPlayButton.SetActive(currentLevelIsLocked);
        AudioManager.Instance.SetParameter(MusicParameters.LevelLocked, currentLevelIsLocked ? 1 : 0);
    }
}
