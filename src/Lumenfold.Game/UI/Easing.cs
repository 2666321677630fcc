namespace Lumenfold;

/// <summary>The one way in which interface values approach their targets. It runs in real time, so also during a pause.</summary>
public static class Easing
{
    private const float Speed = 10;
    private const float CloseEnough = 0.01f;

    /// <summary>Takes one frame's step.</summary>
    /// <returns>Whether the value has arrived.</returns>
    public static bool Approach(ref float value, float target)
    {
        // A long frame must not carry the value past its target.
        value = Maths.Lerp(value, target, Time.UnscaledDelta * Speed);
        if (MathF.Abs(target - value) < CloseEnough)
            value = target;

        return value == target;
    }
}
