namespace Lumenfold;

/// <summary>Shows how far the writing of a GIF has come, and closes when it is over.</summary>
public sealed class GifRecorderUI : Menu<GifRecorderUI>
{
    private const float NoticeSeconds = 2.5f;

    public ProgressBar slider = null!;
    public LocalizedText text = null!;

    private float progress;
    private bool isSaving;
    private bool hasFailed;

    public static void Show(GifRecorder recorder) => Open().Follow(recorder);

    public static void Hide() => Close();

    public override void OnBackPressed() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        slider.Value = progress;
        if (isSaving || MenuManager.Instance.TopMenu != this)
            return;

        // The menu is gone before it is drawn again, so a notice repeats its last word.
        text.Key = hasFailed ? "GIF_FAILED" : "GIF saved successfully!";
        UserNotificationHandler.Instance.Display(text.Key, NoticeSeconds);
        Hide();
    }

    private void Follow(GifRecorder recorder)
    {
        (slider.Value, progress, isSaving, hasFailed) = (0, 0, true, false);
        text.Key = "Saving GIF...";
        Listen(recorder.OnSaveProgress, (_, share) => progress = share);
        Listen(recorder.OnFileSaved, (_, _) => (isSaving, progress) = (false, 1));
        Listen(recorder.OnSaveFailed, _ => (isSaving, hasFailed) = (false, true));
    }
}
