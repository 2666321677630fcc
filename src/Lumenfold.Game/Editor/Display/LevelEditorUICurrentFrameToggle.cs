namespace Lumenfold;

/// <summary>One frame of the strip: the one whose number is its place among its siblings.</summary>
public sealed class LevelEditorUICurrentFrameToggle : LevelEditorUIElement
{
    private const float StaticAlpha = 0.3f;

    // Its two faces: as the current frame, and as any other.
    public required SceneObject onMark;
    public required SceneObject offMark;

    /// <summary>Follows the length that the picker previews.</summary>
    public bool isPreviewTimeline;

    private List<Graphic> images = [];

    public int FrameId => Transform.SiblingIndex;

    public override void SetLevelEditorRef(RuntimeLevelEditor levelEditor)
    {
        base.SetLevelEditorRef(levelEditor);
        Listen(levelEditor.OnSelectedFrameChanged, ShowFrame);
        Listen(levelEditor.OnTimelineLengthChanged, ShowLength);
        Listen(levelEditor.OnSelectedTimelineChanged, ShowTimeline);
        ShowFrame(levelEditor.CurrentFrame);
        ShowLength(levelEditor.CurrentTimelineLength);
    }

    protected override void OnCreate()
    {
        images = Object.GetAllInChildren<Graphic>(includeInactive: true);
        ListenForLife(TimelineLengthButton.OnTimelineLengthChanged, PreviewLength);
    }

    private void ShowFrame(int frame)
    {
        onMark.SetActive(frame == FrameId);
        offMark.SetActive(frame != FrameId);
    }

    private void ShowLength(int length) => images.ForEach(image => image.Enabled = FrameId < length);

    /// <summary>The static part of a level has no frames.</summary>
    private void ShowTimeline(int timeline) =>
        images.ForEach(image => image.Color = image.Color.WithAlpha(timeline <= 0 ? StaticAlpha : 1));

    private void PreviewLength(int length, bool persist)
    {
        if (isPreviewTimeline && !persist)
            ShowLength(length);
    }
}
