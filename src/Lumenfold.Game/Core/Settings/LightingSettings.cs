namespace Lumenfold;

/// <summary>The serial port of the lighting controller. An empty name means none.</summary>
public sealed record LightingSettings(string PortName = "");
