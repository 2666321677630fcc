namespace Lumenfold;

public static partial class ExtensionMethods
{
    /// <summary>Snaps the local position to the grid.</summary>
    public static void RoundPosition(this Transform transform) =>
        transform.LocalPosition = transform.LocalPosition.RoundPosition();

    /// <summary>The nearest cell. A half goes to the even neighbour.</summary>
    public static Vector3 RoundPosition(this Vector3 vector) => Vector3.Round(vector, MidpointRounding.ToEven);

    /// <summary>Runs an action after some seconds of game time, unless the component's routines end first.</summary>
    public static Routine Invoke(this Component component, Action action, float delay) =>
        component.After(Wait.Seconds(delay), action);

    /// <summary>Brings an index into 0 to <paramref name="count"/> - 1, from either side.</summary>
    public static int Wrap(this int index, int count)
    {
        int remainder = index % count;
        return remainder < 0 ? remainder + count : remainder;
    }
}
