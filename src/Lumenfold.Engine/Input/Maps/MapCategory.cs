namespace Lumenfold.Engine.Input;

/// <summary>The ids of the groups in which control maps are switched on and off.</summary>
public static class MapCategory
{
    /// <summary>What must work in every state; nothing switches it off.</summary>
    public const int Always = 0;

    public const int Menu = 1;
    public const int Gameplay = 2;
    public const int Editor = 4;
}
