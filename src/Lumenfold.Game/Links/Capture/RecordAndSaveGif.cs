namespace Lumenfold;

/// <summary>Keeps the GIF recorder running while enabled. A key saves what it holds, and then starts it again.</summary>
public sealed class RecordAndSaveGif : Component
{
    private const float NoticeSeconds = 2.5f;

    public Key recordKey = Key.G;

    private GifRecorder recorder = null!;

    protected override void OnCreate()
    {
        recorder = Object.Require<GifRecorder>();
        recorder.SaveFolder = Host.UserFolder.Resolve("GIFs/");

        // The progress menu is gone before it is drawn again, so a notice repeats its last word.
        ListenForLife(recorder.OnFileSaved, (_, _) => Tell(GifRecorderUI.SavedText));
        ListenForLife(recorder.OnSaveFailed, _ => Tell(GifRecorderUI.FailedText));

        static void Tell(string outcome) => UserNotificationHandler.Instance.Display(outcome, NoticeSeconds);
    }

    protected override void OnEnable() => recorder.Record();

    protected override void OnFrame()
    {
        if (!Host.Input.Keyboard.WasPressed(recordKey) || Host.Input.Keyboard.TextEntry)
            return;

        if (!recorder.IsRecording)
        {
            recorder.Record();
            return;
        }

        recorder.Save();
        GifRecorderUI.Show(recorder);
    }

    protected override void OnDisable()
    {
        recorder.Pause();
        recorder.DiscardFrames();
    }
}
