/*
 * Checks how CalibrationBehaviour turns key presses against a playing beat into audio and video
 * latencies kept in the preferences. The fields start the music first, then the constructor spawns
 * the calibration into that game. Tests press keys at chosen moments or set latencies directly,
 * and read back the latencies and the count.
 */
namespace Lumenfold.Game.Tests;

public sealed class CalibrationTests : IDisposable
{
    private readonly TestGame game = TestGame.Hearing(section: 1);
    private readonly CalibrationBehaviour calibration = new() { sampleSize = 4 };

    public CalibrationTests() => new SceneObject("Calibration").With(calibration).Spawn();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A beat of half a second is 30 frames. Three frames after a beat is 3 / 60 = 0.05 seconds; 24
    /// frames after one is 6 before the next, so -0.1.
    /// </summary>
    [Theory]
    [InlineData(CalibrationBehaviour.Mode.Audio, 3, 0.05f, 0)]
    [InlineData(CalibrationBehaviour.Mode.Video, 24, 0, -0.1f)]
    public void Steady_presses_end_the_calibration_with_their_offset_from_the_nearest_beat(
        CalibrationBehaviour.Mode mode, int framesAfterBeat, float audio, float video)
    {
        calibration.CalibrationMode = mode;
        calibration.StartCalibration();
        foreach (var key in new[] { Key.Left, Key.Right, Key.Right, Key.Left, Key.Left })
        {
            // An early presser's first press belongs to the first beat.
            if (framesAfterBeat < 15)
                game.RunToNextBeat();

            // One frame less, because the press itself takes one.
            game.RunFrames(framesAfterBeat - 1);
            game.Press(key);
            if (framesAfterBeat >= 15)
                game.RunToNextBeat();
        }

        Assert.Equal((false, 1), (calibration.IsCalibrating, Host.Preferences.GetInt("CalibrationCount")));
        Assert.Equal(audio, Host.Preferences.GetFloat("CalibrationAudioLatency"), 0.001);
        Assert.Equal(video, Host.Preferences.GetFloat("CalibrationVideoLatency"), 0.001);
    }

    [Fact]
    public void A_latency_that_no_calibration_measures_is_read_as_none_with_one_warning()
    {
        Host.Preferences.SetFloat("CalibrationAudioLatency", 3e38f);
        Host.Preferences.SetFloat("CalibrationVideoLatency", -0.2f);

        // Two reads in a row: the first drops the unusable preference, so the second gives 0
        // without another warning.
        Assert.Equal((0f, 0f), (calibration.AudioLatency, calibration.AudioLatency));
        Assert.Equal(-0.2f, calibration.VideoLatency);
        Assert.Equal(1, game.Log.Count("CalibrationAudioLatency as"));
        Assert.False(Host.Preferences.Has("CalibrationAudioLatency"));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    public void Starting_again_counts_the_running_calibration_only_if_it_has_a_beat_and_a_press(bool beat, bool press, int count)
    {
        // The 9 serves as a mark: it survives unless the second start finishes the running
        // calibration and writes a measured latency over it.
        calibration.AudioLatency = 9;
        calibration.StartCalibration();
        game.RunBeats(beat ? 1 : 0);
        if (press)
            game.Press(Key.Left);

        calibration.StartCalibration();

        Assert.Equal((count, count == 0), (calibration.CalibrationCount, calibration.AudioLatency == 9));
    }
}
