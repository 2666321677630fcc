namespace Lumenfold.Engine.UI;

public enum FontWeight
{
    Regular,
    Bold,
    Black,
}
