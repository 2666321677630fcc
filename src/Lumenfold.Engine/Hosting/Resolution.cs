namespace Lumenfold.Engine.Hosting;

public readonly record struct Resolution(int Width, int Height, int RefreshRate);
