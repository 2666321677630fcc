namespace Lumenfold.Engine.Rendering;

/// <summary>What the light multiplies a colour by, for each way that a face can look.</summary>
public readonly record struct FaceTones(Vector3 Top, Vector3 Front, Vector3 Side, Vector3 Bottom)
{
    /// <summary>The tones under an ambient light and the scene's light; a null light counts as white at intensity 1.</summary>
    public static FaceTones Under(AmbientLight ambient, Light? light)
    {
        var direct = light is null ? Vector3.One : Rgb(light.Color) * light.Intensity;
        return new FaceTones(
            Top: Rgb(ambient.Sky) + direct * 0.5f,
            Front: Rgb(ambient.Equator) + direct * 0.3f,
            Side: Rgb(ambient.Equator) + direct * 0.12f,
            Bottom: Rgb(ambient.Ground));

        static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
    }
}
