using System.Globalization;

namespace Lumenfold;

/// <summary>Writes a picture of the screen when a key is pressed.</summary>
public sealed class ScreenshotScript : Component
{
    public const string FailedText = "SCREENSHOT_FAILED";

    private const float NoticeSeconds = 2.5f;

    public required Key screenshotKey;

    /// <summary>The picture is this many times as wide and as high as the screen.</summary>
    public int supersizeFactor = 1;

    private string? lastPath;

    public static string ScreenshotPath => Host.UserFolder.Resolve("Screenshots/");

    public static string GetScreenshotName()
    {
        string name = Time.Local.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        if (GameManager.IfPresent is { IsPlaying: true, ActiveLevelObjectHandler: { } level })
            name += $"-{UserFolder.SafeFileName(level.levelData.name)}-{NumberText.Write(level.CurrentLevelStateId)}";

        return name + ".png";
    }

    public void TakeScreenshot()
    {
        if (!Host.UserFolder.HasFolder(ScreenshotPath))
        {
            Log.Info("{0} does not exist", ScreenshotPath);
            if (!Host.UserFolder.CreateFolder(ScreenshotPath))
            {
                TellFailed();
                return;
            }
        }

        // Two pictures in one second would share a name, and their threads would write over each other.
        string path = ScreenshotPath + GetScreenshotName();
        if (path == lastPath)
            return;

        lastPath = path;
        Log.Info("Capturing screenshot at {0}", path);
        StartRoutine(Screenshot.Save(path, supersizeFactor, written =>
        {
            if (!written)
                TellFailed();
        }));
    }

    // The write and the folder log the reason; the player only learns that the picture is not there.
    private static void TellFailed() => UserNotificationHandler.Instance.Display(FailedText, NoticeSeconds);

    protected override void OnFrame()
    {
        if (Host.Input.Keyboard.WasPressed(screenshotKey) && !TextInputMenu.IsOpen)
            TakeScreenshot();
    }
}
