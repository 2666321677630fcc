namespace Lumenfold.Engine.Input;

/// <summary>A finger on the screen in this frame, in pixels from the picture's top left corner.</summary>
public readonly record struct Touch(long Id, Vector2 Position, TouchPhase Phase);
