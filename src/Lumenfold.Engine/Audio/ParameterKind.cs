namespace Lumenfold.Engine.Audio;

/// <summary>How the sound reads an <see cref="EventParameter"/>: as set, or in whole steps.</summary>
public enum ParameterKind
{
    /// <summary>The value counts as set, fractions and all.</summary>
    Continuous,

    /// <summary>Only the whole part of the value counts.</summary>
    Stepped,
}
