namespace Lumenfold.Engine.Input;

/// <summary>The halves of a virtual controller's two axes.</summary>
public enum VirtualElement
{
    Axis0Negative,
    Axis0Positive,
    Axis1Negative,
    Axis1Positive,
}
