/*
 * Runs the game's executable for 25 seconds with its sound going to a raw file, and draws three
 * figures from the samples: peak level, longest gap and worst distance from the beat. Record
 * returns interleaved floats; Run takes the peak from all of them, then folds them to mono and
 * passes the last 17 seconds to LongestSilence and WorstOnset. A second game, hosted in this
 * process, supplies the tempo for the beat grid.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumenfold.Benchmarks;

/// <summary>Records the real executable on its title screen through SDL's disk driver, and examines the samples.</summary>
internal sealed class RecordingBenchmark : IBenchmark
{
    private const int Millisecond = AudioFormat.SampleRate / 1000;
    private const int RecordedSeconds = 25;

    // The start is left out: it has the loading music, and the title's first bar over and over.
    private const int ExaminedSeconds = 17;

    public IEnumerable<Figure> Run()
    {
        float[] stereo = Record();
        float[] mono =
            [.. stereo.Chunk(AudioFormat.Channels).Select(pair => pair.Sum()).TakeLast(ExaminedSeconds * AudioFormat.SampleRate)];
        using var game = TestGame.AtTitle();
        double stray = WorstOnset(mono, game.Music.Bpm);
        return
        [
            Figure.AtMost("Recording of the executable: highest sample", 99, 100 * stereo.Max(Math.Abs), "%"),
            Figure.AtMost("Recording of the executable: longest gap", 0.5, (double)LongestSilence(mono) / Millisecond, "ms"),
            Figure.AtMost("Recording of the executable: onset furthest from the beat grid", 5, stray, "ms"),
        ];
    }

    private static float[] Record()
    {
        using var home = new TempFolder();
        var file = new FileInfo(home["recording.raw"]);
        using var game = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Lumenfold"))
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = home.Root,
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = file.FullName,
                ["SDL_LOGGING"] = "quiet",
            },
        })!;
        // Drains the redirected output, since a full pipe would block the game in the middle of
        // the recording.
        game.BeginOutputReadLine();
        // True means that the process ended before the time was up; running into the timeout is
        // the normal course.
        if (game.WaitForExit(TimeSpan.FromSeconds(RecordedSeconds)))
            throw new InvalidOperationException($"The game ended by itself, with code {game.ExitCode}.");

        game.Kill();
        // Waits until the process is gone, so that nothing writes to the file while it is read.
        game.WaitForExit();
        return [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file.FullName))];
    }

    private static int LongestSilence(float[] samples)
    {
        var (longest, run) = (0, 0);
        foreach (float sample in samples)
        {
            // One sample at or above the threshold sets the run back to 0, so only unbroken
            // silence adds up.
            run = Math.Abs(sample) < 1e-4f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    /// <summary>Lays the beat grid where it fits best, and finds the sharpest onset within 60 ms of each of its lines.</summary>
    private static double WorstOnset(float[] samples, float tempo)
    {
        const int Reach = 60;
        double[] energy = [.. samples.Chunk(Millisecond).Select(chunk => chunk.Sum(sample => (double)sample * sample))];
        double beatTime = 60_000 / tempo;
        // At 120 beats a minute a beat is 500 ms, so 17,000 energies give 34 - 3 = 31 lines, from
        // 500 to 15,500. Starting at beat 1 and dropping three leaves room for the phase, the
        // reach and the 10 ms on either side that Rise sums.
        int[] grid = [.. Enumerable.Range(1, (int)(energy.Length / beatTime) - 3).Select(beat => (int)(beat * beatTime))];
        int phase = Enumerable.Range(0, (int)beatTime).MaxBy(shift => grid.Sum(line => Rise(line + shift)));
        return grid.Max(line => Math.Abs(Enumerable.Range(-Reach, 2 * Reach).MaxBy(offset => Rise(line + phase + offset))));

        double Rise(int at) => energy[at..(at + 10)].Sum() - energy[(at - 10)..at].Sum();
    }
}
