/*
 * Plays the hub level and times its frames under two kinds of extra work. For the links, the same
 * frames are played with default settings and with links whose peers do not answer, both against
 * one local analytics server. For the GIF buffer, a frame that is drawn is compared with one that
 * is drawn and captured as well.
 */
using Lumenfold.Desktop;

namespace Lumenfold.Benchmarks;

/// <summary>What the outside links cost a frame when their peers are dead, and what the GIF buffer costs.</summary>
internal sealed class LinkBenchmark : IBenchmark
{
    private const int Frames = 3600;
    private const int FramesBetweenReports = 30;

    // The discard port, on which nothing listens.
    private const int DeadPort = 9;

    public IEnumerable<Figure> Run() => [.. DeadLinks(), .. GifBuffer()];

    private static IEnumerable<Figure> DeadLinks()
    {
        using var analytics = new LoopbackServer();
        analytics.Override(SessionTracker.BeginSessionPath[1..], new Answer("1"));
        var off = Play(new GameSettings(), analytics);
        // Measured after the run without links, so what is compiled or loaded once for both is
        // less likely to count against the links.
        var dead = Play(
            new GameSettings
            {
                Analytics = new(analytics.Root),
                Udp = new(Broadcast: true, Port: DeadPort),
                Lighting = new("no-such-port"),
                Chat = new("127.0.0.1", DeadPort, Channel: "nobody"),
            },
            analytics);

        return
        [
            Figure.AtMost("UDP, lighting, chat and analytics all dead: 99 % of frames", 1, dead.Percentile(99), "ms"),
            Figure.Note("  the median frame", dead.Median, "ms"),
            Figure.Note("  the median frame with the links off", off.Median, "ms"),
        ];
    }

    /// <summary>The analytics server opens a session, and then leaves every report unanswered.</summary>
    private static Samples Play(GameSettings settings, LoopbackServer analytics)
    {
        using var folder = new TempFolder();
        settings.Save(new UserFolder(folder.Root));
        using var game = TestGame.Playing(LevelIds.Hub, folder, usual => usual with { SerialPorts = new SystemSerialPorts() });
        Array.ForEach(["UDP receiver", "Serial port", "chat server", "Analytics"], game.Log.Tolerate);
        var tracker = SessionTracker.Instance;
        // The session has to be requested while the server still answers. The frames that follow
        // give the reply time to arrive, and only then does the server stall.
        tracker.StartRoutine(tracker.RequestSessionID());
        game.RunFrames(FramesBetweenReports);
        analytics.Stall();

        int frame = 0;
        // Samples.Of runs this 3600 times untimed and 3600 times timed, and the frame count goes
        // on through both. So 120 of the timed frames start a report, more than the 36 that lie
        // above the 99th percentile: a report that slowed its frame would show there.
        var samples = Samples.Of(Frames, () =>
        {
            if (++frame % FramesBetweenReports == 0)
                tracker.StartRoutine(tracker.LogEvent("LevelStart", LevelIds.Hub));

            game.RunFrames();
        });
        analytics.Release();
        return samples;
    }

    /// <summary>The recorder reads one frame in three back, so those are timed apart from the frames between.</summary>
    private static IEnumerable<Figure> GifBuffer()
    {
        using var bench = new DrawingBench();
        using var game = TestGame.Playing(LevelIds.Hub, adjust: bench.Adjust);
        game.RunBeats(2);
        const int width = GifRecorder.LongestSide;
        // The height follows from the display's proportions, rounded down to a whole pixel.
        var picture = new Picture(width, width * Host.Display.Height / Host.Display.Width);
        Action frame = () => game.RunFrames();
        // Adding delegates runs them in that order within one timing. The first time is for a
        // frame without the capture, the second for one with it.
        double[] times = bench.Time(frame + bench.Draw, frame + bench.Draw + (() => bench.Capture(picture)));
        return
        [
            Figure.AtMost("A frame of the hub that the GIF buffer keeps", 1000.0 / 60, times[1], "ms"),
            Figure.Note("  one that it does not keep", times[0], "ms"),
        ];
    }
}
