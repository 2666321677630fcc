namespace Lumenfold.Engine.Animation;

/// <summary>An animation written in code: it shapes the pose for a moment of its run, from 0 to 1.</summary>
public delegate void Clip(Pose pose, float progress);
