namespace Lumenfold.Engine.Mathematics;

/// <summary>A value over time, drawn through keys in ascending order and level beyond both ends. Empty, it is 0.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool eased;

    private Curve((float Time, float Value)[] keys, bool eased) => (this.keys, this.eased) = (keys, eased);

    /// <summary>0 at every time.</summary>
    public static Curve Empty { get; } = Linear();

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static Curve Rising { get; } = Linear((0, 0), (1, 1));

    /// <summary>The straight line from (0, 1) to (1, 0).</summary>
    public static Curve Falling { get; } = Linear((0, 1), (1, 0));

    /// <summary>Straight lines between the keys, which must be in ascending order of time.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);

    /// <summary>A curve that comes to rest at every key.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time >= to.Time)
                continue;

            float t = (time - from.Time) / (to.Time - from.Time);
            return float.Lerp(from.Value, to.Value, eased ? Ease.InOut(t) : t);
        }

        return keys[^1].Value;
    }
}
