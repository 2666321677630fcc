namespace Lumenfold.Engine.Hosting;

/// <summary>A size that the picture can take, in pixels, and the refresh rate in hertz that goes with it.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);
