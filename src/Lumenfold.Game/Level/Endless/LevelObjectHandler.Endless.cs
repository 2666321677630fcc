/*
 * Chains the level's states into an endless path. InitEndlessMode indexes the connectors, seeds
 * the draws and sets up what follows the starting segment, so it has to run before a connector's
 * trigger counts. From then on HandleConnectorTrigger moves the chain along: it puts the previous
 * segment away and has SetupNextSegments draw, move and show a follower for each allowed exit.
 */
using Connector = Lumenfold.EndlessModeConnectorTrigger;
using ConnectorSide = Lumenfold.EndlessModeConnectorTrigger.EndlessModeConnectionType;

namespace Lumenfold;

// The endless level. Each of its states is a segment, built once, and moved ahead of the figures whenever it is drawn.
public sealed partial class LevelObjectHandler
{
    private const int NoSegment = -1;
    private const int MostRedraws = 100;

    private readonly Dictionary<int, Connector[]> endlessModeConnectorDict = [];
    private readonly Dictionary<Connector, int> endlessModeConnectorSegmentIdDict = [];

    // A segment is listed once for each of its entries, so one with two is drawn twice as often.
    private ILookup<ConnectorSide, int> endlessModeInDict = null!;
    private Random random = null!;
    private int prevSegmentId;
    private int currentSegmentId;

    public bool EndlessModeInitialized { get; private set; }

    /// <summary>The seed that this run's chain of segments comes from.</summary>
    public int EndlessModeSeed { get; private set; }

    private void InitEndlessMode()
    {
        IndexConnectors();
        EndlessModeSeed = GameManager.Instance.Seed;
        (random, prevSegmentId, currentSegmentId) = (new Random(EndlessModeSeed), NoSegment, levelData.initialState);

        var exits = Array.FindAll(endlessModeConnectorDict[currentSegmentId], connector => connector.HasOutConnection);
        if (exits.Length == 0)
            return;

        // The start opens towards one side only. With two exits up and one left, up is drawn two
        // times in three, and both its exits then get a follower.
        var side = exits[random.Next(exits.Length)].OutConnection;
        if (!endlessModeInDict.Contains(side))
            return;

        EndlessModeInitialized = true;
        SetupNextSegments(allowed => allowed == side);
        AudioManager.Instance.ResetTempo();
    }

    private void IndexConnectors()
    {
        endlessModeConnectorDict.Clear();
        endlessModeConnectorSegmentIdDict.Clear();
        foreach (var segment in levelData.levelStates)
        {
            Connector[] connectors = [.. BlocksOf(segment.id).Select(block => block.Object.Get<Connector>()).OfType<Connector>()];
            endlessModeConnectorDict[segment.id] = connectors;
            foreach (var connector in connectors)
                endlessModeConnectorSegmentIdDict[connector] = segment.id;
        }

        endlessModeInDict = endlessModeConnectorSegmentIdDict
            .Where(entry => entry.Key.HasInConnection)
            .ToLookup(entry => entry.Key.InConnection, entry => entry.Value);
    }

    /// <summary>
    /// Connectors of the current and previous segments are ignored, so walking back changes
    /// nothing. With 3 previous and 5 current, entering 8 hides 3, turns its pickups on again for
    /// its next use, and leaves 5 and 8 in use.
    /// </summary>
    private void HandleConnectorTrigger(Connector connector, PlayerBehavior player)
    {
        if (!EndlessModeInitialized
            || !endlessModeConnectorSegmentIdDict.TryGetValue(connector, out int entered)
            || IsInUse(entered))
            return;

        if (prevSegmentId != NoSegment)
        {
            SetLevelStateActive(prevSegmentId, false);
            SetLevelObjectsActive(prevSegmentId, (int)BlockType.Pickup, true);
        }

        (prevSegmentId, currentSegmentId) = (currentSegmentId, entered);
        // Exits on the side that the entered connector itself leads out to get no follower: after
        // entering by "1|0", those facing down are skipped.
        SetupNextSegments(side => side != connector.OutConnection);
    }

    private bool IsInUse(int segmentId) => segmentId == currentSegmentId || segmentId == prevSegmentId;

    private void SetupNextSegments(Predicate<ConnectorSide> isAllowed)
    {
        foreach (var exit in endlessModeConnectorDict[currentSegmentId])
        {
            if (exit.HasOutConnection && isAllowed(exit.OutConnection))
                SetupNextSegment(exit);
        }

        // The new segments still show the frame on which they were put away.
        CurrentFrame = m_currentFrame;
    }

    private void SetupNextSegment(Connector exit)
    {
        Log.Info("Current Segment: {0}", currentSegmentId);
        int segmentId = GetSegmentIdByConnectionType(exit.OutConnection);
        var entry = endlessModeConnectorDict.GetValueOrDefault(segmentId)
            ?.FirstOrDefault(way => way.InConnection == exit.OutConnection);
        Log.Info("New Segment: {0}", entry is null ? NoSegment : segmentId);
        if (entry is null)
            return;

        // The shift puts the entry one step beyond the exit. For an exit to the right at (10, 0,
        // 4) and an entry now at (2, 0, 0), it is (8, 0, 4) plus (1, 0, 0), and the entry lands on
        // (11, 0, 4).
        var offset = exit.Cell - entry.Cell;
        Log.Info("{0} - {1} = {2}", exit.Cell, entry.Cell, offset);
        SetTimelinePositions(segmentId, offset + exit.Outwards, relative: true);
        SetLevelStateActive(segmentId, true);
    }

    private int GetSegmentIdByConnectionType(ConnectorSide side)
    {
        int[] fitting = [.. endlessModeInDict[side]];
        if (fitting.Length == 0)
            return NoSegment;

        // A refused draw still advances the seeded random, so a change to this loop changes the
        // chain that a seed gives.
        for (int redraws = 0; redraws <= MostRedraws; redraws++)
        {
            if (fitting[random.Next(fitting.Length)] is var drawn && !IsInUse(drawn))
                return drawn;
        }

        Log.Error("Could not find an unsued tile after 100 tries");
        // The previous segment is reused if it has a fitting entry. Before the first move it is
        // NoSegment, and the exit stays without a follower.
        return prevSegmentId;
    }
}
