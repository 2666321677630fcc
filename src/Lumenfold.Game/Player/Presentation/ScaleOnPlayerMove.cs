namespace Lumenfold;

/// <summary>Swells its object while a figure is in a state. It stays as it last was when the state ends.</summary>
public sealed class ScaleOnPlayerMove : OnPlayerMove
{
    public Vector3 scale;

    private Vector3 initialScale;

    protected override void OnEnable()
    {
        base.OnEnable();
        initialScale = Transform.LocalScale;
    }

    protected override void Action(float value) => Transform.LocalScale = initialScale + scale * value;
}
