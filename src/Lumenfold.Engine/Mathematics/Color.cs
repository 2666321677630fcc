using System.Globalization;

namespace Lumenfold.Engine.Mathematics;

/// <summary>A colour as it is shown on screen, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>Black, and wholly transparent.</summary>
    public static Color Clear => default;

    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static implicit operator Color(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    /// <summary>Channel by channel, alpha too: a tint.</summary>
    public static Color operator *(Color a, Color b) => (Vector4)a * (Vector4)b;

    /// <summary>Interpolates between two colours, never beyond either.</summary>
    public static Color Lerp(Color from, Color to, float t) => Vector4.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            throw new FormatException($"'{hex}' is not a colour.");

        if (digits.Length == 6)
            bits = (bits << 8) | 0xFF;

        return new Vector4(bits >> 24, (bits >> 16) & 0xFF, (bits >> 8) & 0xFF, bits & 0xFF) / 255;
    }

    /// <summary>An opaque colour from hue, saturation and brightness, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int sector)
        {
            float k = (sector + hue * 6) % 6;
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(k, 4 - k)));
        }
    }

    /// <summary>A random opaque colour within ranges of hue, saturation and brightness.</summary>
    public static Color RandomHsv(float hueMin, float hueMax, float satMin, float satMax, float valueMin, float valueMax) =>
        FromHsv(Host.Random.Range(hueMin, hueMax), Host.Random.Range(satMin, satMax), Host.Random.Range(valueMin, valueMax));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
