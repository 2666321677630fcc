/*
 * Records a running host and checks the frame size and count that the saved file reports. Frames
 * come at 20 a second and at most 80 are kept.
 */
namespace Lumenfold.Engine.Tests;

public sealed class GifRecorderTests
{
    [Theory]
    [InlineData(0.98, false, "GIF 480x270, 20 frames")]
    [InlineData(60, false, "GIF 480x270, 80 frames")]
    [InlineData(1, true, "GIF 270x480, 20 frames")]
    public void It_saves_the_last_few_seconds_in_the_present_shape_of_the_window(double seconds, bool turned, string expected)
    {
        using var host = new TestHost();
        var recorder = new SceneObject().Spawn().Add(new GifRecorder());
        string? file = null;
        recorder.OnFileSaved.Add((_, path) => file = path);
        recorder.Record();
        // Five seconds in the old shape come first; only the second after the resize may count,
        // hence 20 frames.
        if (turned)
        {
            host.RunSeconds(5);
            Host.Display.Resize(720, 1280);
        }

        host.RunSeconds(seconds);
        recorder.Save();
        host.RunUntil(() => file is not null);

        Assert.Equal(expected, File.ReadAllText(file!));
        Assert.False(recorder.IsRecording);
    }
}
