namespace Lumenfold.Engine.Audio;

public enum ParameterKind
{
    Continuous,

    /// <summary>Only the whole part of the value counts.</summary>
    Stepped,
}
