namespace Lumenfold.Engine.Rendering;

/// <summary>
/// How a renderer arrives each time it is enabled: from a size and a flash to its plain self, in real time. It is worked out
/// while drawing, so it moves no collider and costs nothing out of sight.
/// </summary>
public sealed record Entrance(float Seconds, float FromScale, float FromFlash);
