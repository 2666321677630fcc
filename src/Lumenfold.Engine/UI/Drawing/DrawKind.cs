namespace Lumenfold.Engine.UI;

public enum DrawKind
{
    Shape,
    Sprite,
    Text,
}
