namespace Lumenfold;

/// <summary>Keeps its object where another one is.</summary>
public sealed class FollowTransform : Component
{
    public required Transform followTransform;

    protected override void OnFrame() => Transform.Position = followTransform.Position;
}
