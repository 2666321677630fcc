/*
 * Keeps the latest score of each scorer in scoreDict and rebuilds the whole text from it. Score
 * changes, removed players and level starts alter the dictionary and then call UpdateUI; a
 * language change only redraws. A level start also decides whether the display is visible.
 */
namespace Lumenfold;

/// <summary>Shows the scores while an endless level is loaded.</summary>
public sealed class EndlessModeScoreUI : Component
{
    /// <summary>What is shown and hidden: the text and its plate.</summary>
    public SceneObject display = null!;

    public Label text = null!;
    public bool showSeed;

    // By figure. A global scorer has none, and is listed under this display.
    private readonly OrderedDictionary<Component, int> scoreDict = [];

    public void ResetScores()
    {
        scoreDict.Clear();
        UpdateUI();
    }

    public void SetActive(bool active) => display.SetActive(active);

    /// <summary>
    /// Scores appear in the order in which their scorers first scored: 3 and 7 read "3 7 ", and no
    /// scores read "0".
    /// </summary>
    public void UpdateUI()
    {
        var level = GameManager.Instance.ActiveLevelObjectHandler;
        string seed = showSeed ? Host.Localiser.Format("(Seed: {0}) Score: ", level?.EndlessModeSeed) : "";
        string scores = string.Concat(scoreDict.Values.Select(score => NumberText.Format("{0} ", score)));
        text.Text = seed + (scoreDict.Count == 0 ? "0" : scores);
    }

    protected override void OnEnable()
    {
        Listen(GameManager.OnAfterLevelInitialized, HandleLevelInitialized);
        Listen(EndlessModeScoring.OnScoreChanged, HandleScoreChanged);
        Listen(PlayerBehavior.OnPlayerRemoved, HandlePlayerRemoved);
        Listen(Host.Localiser.LanguageChanged, UpdateUI);
        ResetScores();
    }

    private void HandleLevelInitialized(string prevLevelId, string targetLevelId, Vector3 triggerPosition)
    {
        // An unknown level leaves both scores and visibility as they were.
        if (LevelDataHandler.GetLevelData(targetLevelId) is not { } level)
            return;

        ResetScores();
        SetActive(level.type == LevelData.LevelType.endless);
    }

    private void HandleScoreChanged(PlayerBehavior? player, int score)
    {
        // Setting an existing key keeps its place in the order, so a figure's score does not jump
        // about in the text.
        scoreDict[player ?? (Component)this] = score;
        UpdateUI();
    }

    private void HandlePlayerRemoved(PlayerBehavior player)
    {
        // A figure that never scored has no entry, so its removal needs no redraw.
        if (scoreDict.Remove(player))
            UpdateUI();
    }
}
