namespace Lumenfold.Engine.Input;

/// <summary>A half of an action's axis. An action that is only a button has just the positive one.</summary>
public enum Side
{
    Positive,
    Negative,
}
