namespace Lumenfold.Engine.Input;

/// <summary>What a gamepad prints on its four face buttons.</summary>
public enum GamepadStyle
{
    /// <summary>A at the bottom, B on the right.</summary>
    Letters,

    /// <summary>B at the bottom, A on the right.</summary>
    SwappedLetters,

    /// <summary>A cross at the bottom, a circle on the right.</summary>
    Shapes,
}
