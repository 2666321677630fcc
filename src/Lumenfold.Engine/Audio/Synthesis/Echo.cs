namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>Echoes in time with the music, which go from side to side and get duller as they fade.</summary>
internal sealed class Echo
{
    private const int Longest = 65_536;
    private const int CrossFade = 2048;
    private const float Feedback = 0.45f;
    private const float Brightness = 0.35f;

    private readonly DelayLine left = new(Longest);
    private readonly DelayLine right = new(Longest);
    private int delay = 1;
    private int formerDelay = 1;
    private int fadeLeft;
    private float dulled;

    public void Clear()
    {
        left.Clear();
        right.Clear();
    }

    public void Process(Bus bus, float seconds)
    {
        // A new tempo fades over to its delay; sliding there would bend the echoes' pitch.
        int wanted = Math.Clamp((int)(seconds * AudioFormat.SampleRate), 1, Longest);
        if (wanted != delay && fadeLeft == 0)
            (formerDelay, delay, fadeLeft) = (delay, wanted, CrossFade);

        Span<float> send = bus.Echo, outLeft = bus.Left, outRight = bus.Right;
        for (int index = 0; index < send.Length; index++)
        {
            float fromLeft = Tap(left);
            float fromRight = Tap(right);
            dulled += Brightness * (send[index] + Feedback * fromRight + Dsp.Floor - dulled);
            left.Write(dulled);
            right.Write(0.65f * fromLeft);
            outLeft[index] += fromLeft;
            outRight[index] += fromRight;
            fadeLeft = Math.Max(0, fadeLeft - 1);
        }
    }

    private float Tap(DelayLine line) =>
        fadeLeft == 0 ? line.Read(delay) : float.Lerp(line.Read(delay), line.Read(formerDelay), (float)fadeLeft / CrossFade);
}
