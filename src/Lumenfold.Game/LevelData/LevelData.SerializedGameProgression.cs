using System.Diagnostics.CodeAnalysis;

namespace Lumenfold;

public sealed partial class LevelData
{
    /// <summary>A rule that switches timelines once some gameplay flags are all set.</summary>
    public sealed class SerializedGameProgression
    {
        public string[] flags = [];
        public AffectedTimeline[] affectedTimelines = [];

        public bool IsRequirementMet(SaveData saveData) => flags.All(saveData.GetFlag);

        public bool ContainsTimeline(int id) => GetAffectedTimeline(id, out _);

        public bool GetAffectedTimeline(int timelineId, [NotNullWhen(true)] out AffectedTimeline? affected)
        {
            affected = Array.Find(affectedTimelines, timeline => timeline.id == timelineId);
            return affected is not null;
        }

        public sealed class AffectedTimeline
        {
            public int id;

            /// <summary>Whether the timeline is on when the rule is met.</summary>
            public bool targetState;
        }
    }
}
