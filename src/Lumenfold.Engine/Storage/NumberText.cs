using System.Globalization;

namespace Lumenfold.Engine.Storage;

/// <summary>Numbers for files and peers: written with a decimal point in every country, read with a point or a comma.</summary>
public static class NumberText
{
    public static string Write(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Up to seven significant digits.</summary>
    public static string Write(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Fills numbered placeholders the same way in every country.</summary>
    public static string Format(string format, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);

    /// <summary>Reads a whole number; <paramref name="value"/> is 0 when the text is none.</summary>
    public static bool TryRead(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads a finite number; <paramref name="value"/> is 0 when the text is none.</summary>
    public static bool TryRead(string? text, out float value)
    {
        if (float.TryParse(text?.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value))
            return true;

        value = 0;
        return false;
    }

    public static int IntOrZero(string? text) => TryRead(text, out int value) ? value : 0;

    public static float FloatOrZero(string? text) => TryRead(text, out float value) ? value : 0;
}
