namespace Lumenfold.Engine.UI;

/// <summary>The weights that the platform's fonts give. Widths differ between them, so measure with the one drawn.</summary>
public enum FontWeight
{
    Regular,
    Bold,
    Black,
}
