namespace Lumenfold.Engine.Animation;

/// <summary>An animation written in code: it shapes the pose for a moment of its run, from 0 at its start to 1 at its end.</summary>
public delegate void Clip(Pose pose, float progress);
