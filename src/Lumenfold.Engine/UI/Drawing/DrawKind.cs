namespace Lumenfold.Engine.UI;

/// <summary>What a <see cref="DrawCommand"/> draws, and so which of its fields the painter reads.</summary>
public enum DrawKind
{
    Shape,
    Sprite,
    Text,
}
