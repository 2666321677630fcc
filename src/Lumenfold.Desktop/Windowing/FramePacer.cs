using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Holds the frame rate to its target, whether or not presenting a frame waits for the screen.</summary>
internal sealed class FramePacer(IClock clock)
{
    private double due;

    public void WaitForNextFrame(int targetRate, float refreshRate)
    {
        // Two rhythms that almost agree would beat against each other, and drop a frame now and then.
        double period = 1.0 / (MathF.Abs(refreshRate - targetRate) < 1 ? refreshRate : targetRate);
        double now = clock.Seconds;

        // One late frame is made up for by the next; a stall is not.
        due = Math.Max(due + period, now - period);
        if (due > now)
            SDL_DelayNS((ulong)((due - now) * 1e9));
    }
}
