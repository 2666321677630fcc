/*
 * On the first touch after each enabling, shows either the badge object or the stat object,
 * depending on the last finished run in LevelStats, and plays the matching sound. The base class
 * conceals both on enabling and on disabling.
 */
namespace Lumenfold;

/// <summary>Reveals a badge that the last run earned or, in its place, the figure that fell short.</summary>
public sealed class TriggerBadgeGet : RevealTrigger
{
    public LevelSaveData.BadgeType badge;
    public SceneObject badgeObject = null!;
    public SceneObject statObject = null!;
    public Label statText = null!;
    public string badgeAudioEvent = "";
    public string statAudioEvent = "";

    protected override void Reveal()
    {
        // Read at the touch, not earlier. Until a run has finished, the flags are false and the
        // figures ???, so the stat object appears.
        var run = LevelStats.Instance;
        (bool earned, statText.Text) = badge switch
        {
            LevelSaveData.BadgeType.NoDeath => (run.RecentBadgeNoDeath, run.RecentStatsNoDeath),
            LevelSaveData.BadgeType.PerfectBP => (run.RecentBadgePerfectBP, run.RecentStatsPerfectBP),
            _ => (run.RecentBadgeAllPickups, run.RecentStatsAllPickups),
        };
        (earned ? badgeObject : statObject).SetActive(true);
        AudioManager.Instance.PlayOneShot(earned ? badgeAudioEvent : statAudioEvent);
    }

    protected override void Conceal()
    {
        badgeObject.SetActive(false);
        statObject.SetActive(false);
    }
}
