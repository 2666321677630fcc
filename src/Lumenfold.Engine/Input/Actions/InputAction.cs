namespace Lumenfold.Engine.Input;

/// <summary>Something a player can ask for. An axis also names its two sides, as in "Move Left" and "Move Right".</summary>
public sealed record InputAction(int Id, string Name, string? Negative = null, string? Positive = null)
{
    /// <summary>The side's own name, as in "Move Left"; the action's name for a side that has none.</summary>
    public string DescriptiveName(Side side) => (side == Side.Positive ? Positive : Negative) ?? Name;
}
