namespace Lumenfold;

/// <summary>Turns its object while a figure is in a state. It stays as it last was when the state ends.</summary>
public sealed class RotateOnPlayerMove : OnPlayerMove
{
    /// <summary>In degrees about each axis.</summary>
    public Vector3 rotate;

    private Quaternion initialRotation;

    protected override void OnEnable()
    {
        base.OnEnable();
        initialRotation = Transform.LocalRotation;
    }

    protected override void Action(float value) => Transform.LocalRotation = initialRotation * Quaternion.Euler(rotate * value);
}
