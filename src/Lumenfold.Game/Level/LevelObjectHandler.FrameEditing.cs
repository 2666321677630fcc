namespace Lumenfold;

// Adding and removing the frames of a timeline, which goes by its id here.
public sealed partial class LevelObjectHandler
{
    private readonly List<Transform> framesPlacedInEditMode = [];

    /// <summary>Appends an empty frame to a timeline, if the level has it.</summary>
    public void AddFrame(int timelineId)
    {
        if (!Timelines.TryGetValue(timelineId, out var timeline))
            return;

        var node = timeline.AppendFrame();
        framesPlacedInEditMode.Add(node);
        if (GetObjectAtPosition(Vector3.Zero) is null)
            objectsPlacedInEditMode.Add(AddBlock((int)BlockType.EmptyFrame, new CellBox(Vector3.Zero, Vector3.One), node));

        RenumberFrames(timeline);
    }

    /// <summary>Removes a frame, other than the first, with its blocks. The frames after it move up.</summary>
    public void RemoveFrame(int timelineId, int frame)
    {
        if (frame <= 0)
        {
            Log.Warning("Cannot remove all frames of timeline");
            return;
        }

        if (!Timelines.TryGetValue(timelineId, out var timeline))
            return;

        if (frame < timeline.FrameCount)
            DestroyFrame(timeline.Transform[frame]);
        else
            Log.Error("Could not remove frame {0} because it could not be found", frame);
    }

    /// <summary>Takes out every frame that editing has added.</summary>
    public void CleanUpEditorTimelinesAndFrames()
    {
        while (framesPlacedInEditMode is [.., var last])
            DestroyFrame(last);
    }

    private void DestroyFrame(Transform node)
    {
        var timeline = node.Parent!.Object.Require<SerializableTimeline>();
        BlocksUnder(node).ToList().ForEach(Discard);
        framesPlacedInEditMode.Remove(node);
        node.Object.DestroyNow();
        RenumberFrames(timeline);
    }

    /// <summary>Brings names, numbers and the registry in line with a timeline's nodes, and shows the frame now due.</summary>
    private void RenumberFrames(SerializableTimeline timeline)
    {
        m_maxFrameCount = -1;
        var frames = timelinesFramesObjectsDict[timeline.Id] = [];
        foreach (var (frame, node) in timeline.Transform.Children.Index())
        {
            node.Object.Name = SerializableTimeline.FrameName(frame);
            frames[frame] = new FrameBlocks();
            foreach (var block in BlocksUnder(node))
            {
                block.frameId = frame;
                frames[frame].Add(block, this);
                block.SetActiveOnFrame(block.ActiveInScene && IsOnCurrentFrame(block));
            }
        }
    }
}
