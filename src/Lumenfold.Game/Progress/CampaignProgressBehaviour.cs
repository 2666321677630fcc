/*
 * Works out campaign completion from the save data, on the first frame and again at each
 * SaveDataHandler.OnChange. UpdateProgress turns the results into shares from 0 to 1, shows the
 * total and requests an achievement for each share that is whole, again on each update while it
 * stays so.
 */
namespace Lumenfold;

/// <summary>Shows how much of the campaign is done: finishing the levels makes 70 %, and their badges the rest.</summary>
public sealed class CampaignProgressBehaviour : Component
{
    /// <summary>Takes the percentage as its only parameter.</summary>
    public LocalizedText text = null!;

    public void UpdateProgress()
    {
        var results = GameManager.Instance.CampaignLevelConnectionSheet.GetLevels()
            .ConvertAll(level => SaveDataHandler.GetLevelSaveData(level.id));
        float allPickups = ShareOf(result => result.badgeAllPickups);
        float noDeath = ShareOf(result => result.badgeNoDeath);
        float perfectBeat = ShareOf(result => result.badgePerfectBP);
        // With 10 levels, 8 beaten and 5, 2 and 2 badges: 0.8 * 0.7 + 0.9 / 3 * 0.3 = 0.65.
        float progress = ShareOf(result => result.wasBeaten) * 0.7f + (allPickups + noDeath + perfectBeat) / 3 * 0.3f;

        AwardIfWhole(progress, "HUNDRED_PERCENT");
        AwardIfWhole(allPickups, "ALL_ALLPICKUPS");
        AwardIfWhole(noDeath, "ALL_ALLNODEATH");
        AwardIfWhole(perfectBeat, "ALL_PERFECTBP");
        text.SetParameters(ResultText.WholePercent(progress));

        // The minimum of 1 makes an empty campaign count as 0 instead of dividing by zero.
        float ShareOf(Func<LevelSaveData, bool> holds) => results.Count(holds) / (float)Math.Max(1, results.Count);
    }

    protected override void OnFirstFrame()
    {
        ListenForLife(SaveDataHandler.OnChange, UpdateProgress);
        UpdateProgress();
    }

    private static void AwardIfWhole(float share, string achievement)
    {
        // Float rounding may leave a full sum just under 1, hence the margin.
        if (share > 0.9999f)
            APIManager.RequestAchievement(achievement);
    }
}
