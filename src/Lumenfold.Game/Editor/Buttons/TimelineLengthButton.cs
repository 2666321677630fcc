namespace Lumenfold;

/// <summary>A row of the length picker.</summary>
public sealed class TimelineLengthButton : GenericButton, ISelectListener
{
    /// <summary>The length, and whether it is applied rather than previewed.</summary>
    public static readonly Signal<int, bool> OnTimelineLengthChanged = new();

    public Label numberOfFramesText = null!;

    public int TimelineLength { get; private set; }

    public void Setup(int timelineLength) =>
        (TimelineLength, numberOfFramesText.Text) = (timelineLength, NumberText.Write(timelineLength));

    public void OnSelect() => OnTimelineLengthChanged.Raise(TimelineLength, false);

    public override void Action()
    {
        OnTimelineLengthChanged.Raise(TimelineLength, true);
        LevelEditorTimelineLengthMenu.Hide();
    }
}
