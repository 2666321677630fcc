namespace Lumenfold;

// The timeline and the frame that the tools work on, and how many frames the level has.
public sealed partial class RuntimeLevelEditor
{
    /// <summary>The timelines that a new length reaches: those with the ids 0 to this.</summary>
    private const int HighestTimelineId = 9;

    public readonly Signal<int> OnSelectedTimelineChanged = new();

    /// <summary>The frame was chosen, or a play-test has stepped to it.</summary>
    public readonly Signal<int> OnSelectedFrameChanged = new();

    public readonly Signal<int> OnTimelineLengthChanged = new();

    /// <summary>0 is the level's static part. A locked timeline is passed over in the direction of travel.</summary>
    public int CurrentTimeline
    {
        get;
        set
        {
            if (value == field)
                return;

            int timelines = levelObjectHandler.timelineParent.ChildCount + 1;
            field = FirstAllowed(value, value > field ? 1 : -1, timelines, config.CanEditTimeline) ?? field;
            OnSelectedTimelineChanged.Raise(field);
        }
    }

    /// <summary>The frame on show. It wraps at both ends.</summary>
    public int CurrentFrame
    {
        get => levelObjectHandler.CurrentFrame;
        set
        {
            if (value != CurrentFrame)
                ShowFrame(value);
        }
    }

    /// <summary>The beats after which the level repeats. Frames beyond it are kept, but never shown.</summary>
    public int CurrentTimelineLength
    {
        get;
        set
        {
            if (value == field)
                return;

            // Counted from the length before, not from each timeline's own frames.
            int added = value - LevelFrameCount;
            if (added > 0)
                ExtendTimelines(added);

            field = levelObjectHandler.timelineLength = LevelData.timelineLength = value;
            OnTimelineLengthChanged.Raise(value);
        }
    }

    public int LevelFrameCount => levelObjectHandler.MaxFrameCount;

    /// <summary>A timeline with fewer frames than the length starts over early. Nothing can be placed on a repeat.</summary>
    public bool IsOnRepeatedFrame => CurrentTimeline > 0 && CurrentFrame >= TimelineFrameCount;

    private int TimelineFrameCount => levelObjectHandler.FrameCountOf(CurrentTimeline);

    private void ShowFrame(int frame)
    {
        levelObjectHandler.CurrentFrame = frame.Wrap(CurrentTimelineLength);
        OnSelectedFrameChanged.Raise(CurrentFrame);
    }

    /// <summary>Gives each timeline that may be edited as many more frames as the level gains, up to the most allowed.</summary>
    private void ExtendTimelines(int frames)
    {
        for (int round = 0; round < frames; round++)
        {
            for (int id = 0; id <= HighestTimelineId; id++)
            {
                if (config.CanEditTimeline(id) && config.CanAddFrame(levelObjectHandler.FrameCountOf(id)))
                    levelObjectHandler.AddFrame(id);
            }
        }
    }

    // The limits count the timeline's own frames: the level's count is its length, which neither of these changes.
    private void AddFrame()
    {
        if (CurrentTimeline == 0 || !config.CanAddFrame(TimelineFrameCount))
            return;

        levelObjectHandler.AddFrame(CurrentTimeline);
        ShowFrame(LevelFrameCount);
        NoteEdit(Sounds.MenuSubmit);
        if (TimelineFrameCount > CurrentTimelineLength)
            UserNotificationHandler.Instance.Display("EDITOR_FRAME_BEYOND_LENGTH", WarningSeconds);
    }

    private void DeleteFrame()
    {
        int before = TimelineFrameCount;
        if (CurrentTimeline == 0 || !config.CanDeleteFrame(before))
            return;

        levelObjectHandler.RemoveFrame(CurrentTimeline, CurrentFrame);
        ShowFrame(CurrentFrame - 1);
        if (TimelineFrameCount < before)
            NoteEdit(Sounds.MenuClose);
    }
}
