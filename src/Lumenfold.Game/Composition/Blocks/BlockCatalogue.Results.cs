/*
 * Builds the blocks that report results, in two main shapes. A reveal is an unseen, passable
 * trigger whose label hangs above it as an inactive child; a plaque is a solid, visible block that
 * carries a label trigger. The builders create the trigger first, then fill its fields with the
 * parts of the label through out arguments, so that it holds the very objects it works on.
 */
using static Lumenfold.Kit;
using BadgeType = Lumenfold.LevelSaveData.BadgeType;
using Source = Lumenfold.TriggerStatsLabelSingle.Level;
using Statistic = Lumenfold.TriggerStatsLabelSingle.Type;

namespace Lumenfold;

// Blocks that show what the player has achieved: reveals to walk through, and plaques to stand on.
public static partial class BlockCatalogue
{
    private const string ResultCategory = "Results";

    private static Entry[] Results() =>
    [
        Result(BlockType.LevelName, "Level Name", LevelName),
        Result(BlockType.BadgeNoDeath, "Badge: No Death", () => Badge(BadgeType.NoDeath)),
        Result(BlockType.BadgePerfectBeat, "Badge: On the Beat", () => Badge(BadgeType.PerfectBP)),
        Result(BlockType.BadgeAllPickups, "Badge: All Pickups", () => Badge(BadgeType.AllPickups)),
        Result(BlockType.LevelStats, "Level Results",
            () => Plaque(new LevelStatsLabelTrigger { positionOffset = Vector3.Up * 2.2f })),
        Result(BlockType.TotalStats, "Best Times",
            () => Plaque(new TotalStatsLabelTrigger { positionOffset = new(3.45f, -2.9f, 0) })),
        Result(BlockType.LastLevelName, "Last Level: Name", () => Plaque(Statistic.LevelName, Source.PreviousLevel)),
        Result(BlockType.LastLevelTime, "Last Level: Time", () => Plaque(Statistic.CompletionTime, Source.PreviousLevel)),
        Result(BlockType.LastLevelPrecision, "Last Level: Precision",
            () => Plaque(Statistic.BeatPrecision, Source.PreviousLevel)),
        Result(BlockType.LastLevelDeaths, "Last Level: Deaths", () => Plaque(Statistic.DeathCount, Source.PreviousLevel)),
        Result(BlockType.SessionPrecision, "Session: Precision", () => Plaque(Statistic.BeatPrecision, Source.Total)),
        Result(BlockType.SessionDeaths, "Session: Deaths", () => Plaque(Statistic.DeathCount, Source.Total)),
        Result(BlockType.CampaignProgress, "Campaign Progress", CampaignProgress),
        Result(BlockType.Label, "Label",
            () => Unseen(new SimpleUILabelTrigger { positionOffset = Vector3.Up * 1.2f }).Passable()),
    ];

    /// <summary>
    /// Nothing is pooled ahead for these, where other blocks default to five.
    /// </summary>
    private static Entry Result(BlockType type, string name, Func<SceneObject> build) =>
        Block(type, name, ResultCategory, build, expected: 0);

    /// <summary>
    /// The trigger gets both the text, to write the name in, and the wrapper around it, which
    /// starts inactive.
    /// </summary>
    private static SceneObject LevelName()
    {
        var trigger = new TriggerLevelName { audioEvent = Sounds.LevelName };
        var name = Chip(Text(style: Theme.HeadingType).Out(out trigger.text));
        return Unseen(trigger).Passable().WithChildren(Revealed(name, height: 3.3f).As(out trigger.wrapper));
    }

    /// <summary>
    /// Builds both outcomes in advance: the badge in its own colour, and the statistic that it is
    /// measured by. They hang at the same height and both start inactive, so the trigger needs a
    /// reference to each.
    /// </summary>
    private static SceneObject Badge(BadgeType badge)
    {
        var trigger = new TriggerBadgeGet { badge = badge, badgeAudioEvent = Sounds.Badge, statAudioEvent = Sounds.BadgeMissed };
        var earned = Medal(
            Icon(Badges.IconOf(badge), 48).Tinted(Badges.ColorOf(badge)),
            Caption(Badges.NameOf(badge)).Tinted(Theme.Paper));
        var missed = Medal(
            Text(style: Theme.HeadingType with { Size = 38 }).Tinted(Theme.Muted).Out(out trigger.statText),
            Caption(Badges.MeasureOf(badge)));
        return Unseen(trigger).Passable().WithChildren(
            Revealed(earned, height: 0.9f).As(out trigger.badgeObject),
            Revealed(missed, height: 0.9f).As(out trigger.statObject));

        // One size and backing for both outcomes, so that they take up the same place.
        static SceneObject Medal(SceneObject face, SceneObject caption) =>
            Column(face, caption).Spaced(4).Centred().Sized(140, 100).Padded(8).Backed(Theme.Ink.WithAlpha(0.92f), 18);
    }

    /// <summary>
    /// The content stands in the world, anchored by its lower edge, so a taller label grows upwards
    /// and not down into the block. It is handed over inactive, and stays hidden until something
    /// activates it.
    /// </summary>
    private static SceneObject Revealed(SceneObject content, float height) =>
        InWorld(content.With(new MenuEntrance(new Vector2(0, -40))))
            .Anchored(Anchors.Bottom).At(0, height, 0).FacingTheCamera().Inactive();

    private static SceneObject Plaque(Component trigger) => BlockLooks.Plaque().Solid().With(trigger);

    private static SceneObject Plaque(Statistic statistic, Source source)
    {
        // The direction that runs to the right on the screen, from the same rotation that
        // CameraRig gives the viewing angle. Offsets along the world's own axis would look
        // slanted.
        var alongTheScreen = Vector3.Transform(Vector3.Right, Quaternion.LookingAlong(CameraRig.LineOfSight));
        // The sign chooses the side: the session's precision runs left by 1.8, the last level's
        // runs right by 1.8, and the other statistics run right by 1.2.
        float spacing = statistic switch
        {
            // The players' values run away from the plaque for the deaths, which stands to the right in the hub.
            Statistic.BeatPrecision when source == Source.Total => -1.8f,
            Statistic.BeatPrecision => 1.8f,
            _ => 1.2f,
        };
        // Only the completion time moves its values back by one spacing: they start 1.2 to the
        // left and 0.9 down, and the padding is 1.2 to the right.
        return Plaque(new TriggerStatsLabelSingle
        {
            type = statistic,
            dataFrom = source,
            positionOffset = Vector3.Up * 3.6f,
            playerValuesOffset = Vector3.Down * 0.9f - alongTheScreen * (statistic == Statistic.CompletionTime ? spacing : 0),
            padding = alongTheScreen * spacing,
        });
    }

    /// <summary>
    /// Unlike the reveals, this label is not made inactive and its block gets no collider, so it
    /// needs no touch to appear.
    /// </summary>
    private static SceneObject CampaignProgress()
    {
        var progress = new CampaignProgressBehaviour();
        return Unseen(progress)
            .WithChildren(InWorld(Chip(Text("CAMPAIGN_PROGRESS", Theme.LeadType).Out(out progress.text))).FacingTheCamera());
    }
}
