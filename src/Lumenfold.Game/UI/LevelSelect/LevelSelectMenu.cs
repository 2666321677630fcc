namespace Lumenfold;

/// <summary>
/// The campaign's levels as the modules of a rack. The menu itself holds the focus, and moves a mark along the modules.
/// </summary>
public partial class LevelSelectMenu : Menu<LevelSelectMenu>, IMoveListener, ISubmitListener
{
    public const string RackName = "Eurorack Big";

    /// <summary>The badges in the order of their slots.</summary>
    public static readonly IReadOnlyList<LevelSaveData.BadgeType> Slots =
        [LevelSaveData.BadgeType.NoDeath, LevelSaveData.BadgeType.AllPickups, LevelSaveData.BadgeType.PerfectBP];

    public Label levelname = null!;
    public Label bestTime = null!;
    public Image leftTri = null!;
    public Image rightTri = null!;

    // By slot: the lit badge, the figure that stands in for it, and that figure's text.
    public readonly SceneObject[] badgeObjects = new SceneObject[Slots.Count];
    public readonly SceneObject[] statsObjects = new SceneObject[Slots.Count];
    public readonly Label[] statsTexts = new Label[Slots.Count];

    // They lift the preview out from behind the menu, which lies at the foot of the screen.
    public Vector3 cameraOffset;
    public Vector3 portraitCameraOffset;

    /// <summary>The level last looked at, to which the menu returns.</summary>
    protected string? prevSelectedLevelId;

    private CameraDolly? cameraDolly;
    private CanvasGroup? group;
    private List<ModuleBehaviour> modules = [];
    private ModuleBehaviour module = null!;

    /// <summary>The colour of an arrow that leads nowhere.</summary>
    public static Color Faded => Color.White.WithAlpha(0.25f);

    public LevelData? SelectedLeveldata { get; private set; }

    public static void Show() => Open();

    public override void OnAfterInitialized(bool preload)
    {
        var rack = Host.Scenes.FindNamed(RackName)!;
        group = rack.Require<CanvasGroup>();
        modules = rack.GetAllInChildren<ModuleBehaviour>(includeInactive: true);
        var shown = modules.FindAll(each => each.Object.ActiveInHierarchy);
        LinkInLine(shown.ConvertAll(each => each.Selectable));

        var campaign = GameManager.Instance.CampaignLevelConnectionSheet.GetLevels();
        module = shown.OrderBy(each => campaign.FindIndex(level => level.id == each.levelId)).Last();
        SelectLevel(SaveDataHandler.saveData.NextLevelId);
        SelectLevel(prevSelectedLevelId);
        UpdateSelection();
        group.Interactable = !preload;
        isPreloading = false;
    }

    /// <summary>Moves to a level's module, if that is shown.</summary>
    public virtual void SelectLevel(string? id) =>
        module = modules.FindLast(each => each.levelId == id && each.Object.ActiveInHierarchy) ?? module;

    public virtual void OnMove(MoveDirection direction)
    {
        if (module.Selectable.Neighbour(direction) is { Object.ActiveInHierarchy: true } next)
            MoveTo(next.Object.Require<ModuleBehaviour>());
    }

    public virtual void OnSubmit()
    {
        Host.Selection.Submit(module.Object);
        PlaySelectedLevel();
    }

    /// <summary>A first click previews a module's level, and a second plays it.</summary>
    public void OnModuleClicked(ModuleBehaviour clicked)
    {
        if (clicked == module)
            OnSubmit();
        else
            MoveTo(clicked);
    }

    protected override void OnEnable() => cameraDolly = SingletonCache<CameraDolly>.Find();

    protected override void OnFrame()
    {
        base.OnFrame();
        cameraDolly?.SetOffset(Host.Display.IsPortrait ? portraitCameraOffset : cameraOffset);
    }

    protected override void OnDisable()
    {
        // Results may change before the next opening, which must not take its texts for up to date.
        (SelectedLeveldata, IsLeaving) = (null, false);
        foreach (var each in modules)
            (each.Selected, each.Selectable.Interactable) = (false, false);
    }

    protected virtual void UpdateSelection()
    {
        ShowLevel(LevelDataHandler.GetLevelData(module.levelId)!);
        foreach (var each in modules)
            (each.Selected, each.Selectable.Interactable) = (each == module, true);

        var navigation = module.Selectable.Navigation;
        ShowArrows(navigation.Left is not null, navigation.Right is not null);
    }

    /// <summary>Makes a level the selected one: its name and results show at once, and its preview soon.</summary>
    protected void ShowLevel(LevelData level)
    {
        if (level == SelectedLeveldata && level.id == GameManager.Instance.CurrentLevelId)
            return;

        (SelectedLeveldata, prevSelectedLevelId) = (level, level.id);
        if (!isPreloading)
            LoadLevelDelayed(level);

        var best = SaveDataHandler.GetLevelSaveData(level.id);
        levelname.Text = level.name;
        bestTime.Text = best.wasBeaten ? ResultText.Time(best.completionTime) : ResultText.Unknown;
        foreach (var (slot, badge) in Slots.Index())
            SetBadge(slot, best.wasBeaten && best.GetBadge(badge), best.wasBeaten ? Figure(badge) : ResultText.Unknown);

        string Figure(LevelSaveData.BadgeType badge) => badge switch
        {
            LevelSaveData.BadgeType.NoDeath => ResultText.Tries(best.totalNumberOfDeaths),
            LevelSaveData.BadgeType.AllPickups => ResultText.OutOf(best.maxPickupsCollected, level.numberOfPickups),
            _ => ResultText.Percent(best.beatPrecisionAverage),
        };
    }

    protected void ShowArrows(bool left, bool right) =>
        (leftTri.Color, rightTri.Color) = (left ? Color.White : Faded, right ? Color.White : Faded);

    /// <summary>Levels can be finished out of turn, so the links are made anew, across any gaps.</summary>
    private static void LinkInLine(List<Selectable> controls)
    {
        foreach (var (index, control) in controls.Index())
        {
            control.Navigation =
                Navigation.Explicit(left: controls.ElementAtOrDefault(index - 1), right: controls.ElementAtOrDefault(index + 1));
        }
    }

    private void MoveTo(ModuleBehaviour next)
    {
        if (IsLeaving)
            return;

        module = next;
        Array.ForEach(next.Object.GetAll<ISelectListener>(), listener => listener.OnSelect());
        UpdateSelection();
    }

    private void SetBadge(int slot, bool lit, string figure)
    {
        badgeObjects[slot].SetActive(lit);
        statsObjects[slot].SetActive(!lit);
        statsTexts[slot].Text = figure;
    }
}
