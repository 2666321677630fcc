using System.Globalization;

namespace Lumenfold.Engine.Rendering;

/// <summary>Keeps the last few seconds of the screen in a ring of small pictures, and writes them as a GIF on request.</summary>
public sealed class GifRecorder : Component
{
    /// <summary>The longer side of the GIF, in pixels.</summary>
    public const int LongestSide = 480;

    private const int FramesPerSecond = 20;
    private const int SecondsKept = 4;

    // The id tells one save from the next. All three are raised on the main thread.

    /// <summary>The save's id, and the share of it done, from 0 to 1.</summary>
    public readonly Signal<int, float> OnSaveProgress = new();

    /// <summary>The save's id, and the full path of the file written.</summary>
    public readonly Signal<int, string> OnFileSaved = new();

    /// <summary>The save's id. Saving with no frames fails too.</summary>
    public readonly Signal<int> OnSaveFailed = new();

    private readonly Queue<Picture> frames = new();
    private Routine? recording;
    private int saves;

    /// <summary>Where GIFs go, under the user folder unless it is a full path. Files are named after the local time.</summary>
    public string SaveFolder { get; set; } = "";

    public bool IsRecording => recording is { IsRunning: true };

    /// <summary>From <see cref="Save"/> until its outcome is raised; no recording starts meanwhile.</summary>
    public bool IsSaving { get; private set; }

    /// <summary>Starts or resumes. Not while a save still holds its frames, which would double the memory.</summary>
    public void Record()
    {
        if (!IsRecording && !IsSaving)
            recording = StartRoutine(CaptureFrames());
    }

    /// <summary>Stops taking frames, and keeps those taken.</summary>
    public void Pause() => recording?.Stop();

    public void DiscardFrames() => frames.Clear();

    /// <summary>Stops recording, and hands the frames to a thread that writes them.</summary>
    public void Save()
    {
        Pause();
        Picture[] clip = [.. frames];
        DiscardFrames();
        IsSaving = true;

        int id = ++saves;
        var (folder, encoder, mainThread) = (Host.UserFolder, Host.Platform.PictureEncoder, Host.MainThread);
        string name = Time.Local.ToString("yyyy-MM-dd-HH-mm-ss-fff", CultureInfo.InvariantCulture) + ".gif";
        string path = folder.Resolve(Path.Combine(SaveFolder, name));
        Worker.Start("GIF encoder", () =>
        {
            bool written = false;
            try
            {
                written = clip.Length > 0 && folder.Write(path, file => encoder.WriteGif(clip, FramesPerSecond, file, Report));
            }
            finally
            {
                mainThread.Post(_ => Finish(id, written ? path : null), null);
            }
        });

        void Report(float share) => mainThread.Post(_ => OnSaveProgress.Raise(id, share), null);
    }

    private void Finish(int id, string? path)
    {
        IsSaving = false;
        if (path is null)
            OnSaveFailed.Raise(id);
        else
            OnFileSaved.Raise(id, path);
    }

    private IEnumerable<Wait> CaptureFrames()
    {
        double interval = 1.0 / FramesPerSecond;
        for (double due = Time.Real; ; due = Math.Max(due + interval, Time.Real))
        {
            do
            {
                yield return Wait.EndOfFrame;
            }
            while (Time.Real < due);

            var picture = NextPicture();
            Host.Platform.Graphics.Capture(picture);
            frames.Enqueue(picture);
        }
    }

    private Picture NextPicture()
    {
        var display = Host.Display;
        float scale = Math.Min(1, (float)LongestSide / Math.Max(display.Width, display.Height));
        int width = Math.Max(1, (int)MathF.Round(display.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(display.Height * scale));

        // All frames of a GIF have one size, so a window of another shape starts it afresh.
        if (frames.TryPeek(out var oldest) && (oldest.Width, oldest.Height) != (width, height))
            DiscardFrames();

        return frames.Count >= FramesPerSecond * SecondsKept ? frames.Dequeue() : new Picture(width, height);
    }
}
