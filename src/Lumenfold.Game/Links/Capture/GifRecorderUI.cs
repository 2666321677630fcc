/*
 * Follow subscribes to the recorder's signals, whose handlers store progress and outcome; the late
 * frame then moves the bar and closes the menu once saving has ended.
 */
namespace Lumenfold;

/// <summary>Shows how far the writing of a GIF has come, and closes when it is over.</summary>
public sealed class GifRecorderUI : Menu<GifRecorderUI>
{
    public const string SavedText = "GIF saved successfully!";
    public const string FailedText = "GIF_FAILED";

    public ProgressBar slider = null!;
    public LocalizedText text = null!;

    private float progress;
    private bool isSaving;

    public override bool GivesWay => true;

    public static void Show(GifRecorder recorder) => Open().Follow(recorder);

    public static void Hide() => Close();

    /// <summary>
    /// Does nothing, so going back leaves the menu open until the recorder reports an end.
    /// </summary>
    public override void OnBackPressed() { }

    protected override void OnLateFrame()
    {
        slider.Value = progress;
        if (!isSaving)
            Hide();
    }

    /// <summary>
    /// Must run before the first late frame, because isSaving starts out false and would close the
    /// menu at once.
    /// </summary>
    private void Follow(GifRecorder recorder)
    {
        (slider.Value, progress, isSaving) = (0, 0, true);
        text.Key = "Saving GIF...";
        Listen(recorder.OnSaveProgress, (_, share) => progress = share);
        Listen(recorder.OnFileSaved, (_, _) => (isSaving, progress, text.Key) = (false, 1, SavedText));
        // Progress stays where it stopped; only success sets it to 1.
        Listen(recorder.OnSaveFailed, _ => (isSaving, text.Key) = (false, FailedText));
    }
}
