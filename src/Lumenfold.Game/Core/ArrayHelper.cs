namespace Lumenfold;

public static class ArrayHelper
{
    /// <summary>A copy of an array without one of its elements.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index) => [.. array.AsSpan(0, index), .. array.AsSpan(index + 1)];
}
